using Microsoft.Extensions.Logging;
using Serilog;
using Serilog.Events;

namespace Afterwar.Desktop;

/// <summary>
/// Where a run's log goes: the console, and a file in the data folder that is rolled over at a fixed size, so a
/// few files of bounded size hold the latest runs and nothing grows without end.
/// </summary>
public static class GameLogging
{
    public const string FileName = "afterwar.log";
    public const long FileSizeLimit = 1024 * 1024;
    public const int FilesKept = 5;

    /// <summary>
    /// The run's log. A log file that cannot be made (no room, no right) leaves the console alone, told in one line;
    /// a file that fills up later loses lines, never the game.
    /// </summary>
    public static ILoggerFactory Create(string dataFolder)
    {
        try
        {
            return WithFile(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log file in {dataFolder} cannot be written ({e.Message}); the log goes to the console only");
            return LoggerFactory.Create(ToConsole);
        }
    }

    /// <summary>The log of a run that may not write to the data folder: the console only.</summary>
    public static ILoggerFactory CreateConsoleOnly() => LoggerFactory.Create(ToConsole);

    /// <summary>Writes out what the log holds and closes it; a file that cannot take the rest is told in one line.</summary>
    public static void Close(ILoggerFactory logging)
    {
        try
        {
            logging.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The end of the log could not be written to its file: {e.Message}");
        }
    }

    static void ToConsole(ILoggingBuilder builder) => builder.AddSimpleConsole(console =>
    {
        console.SingleLine = true;
        console.TimestampFormat = "HH:mm:ss ";
    });

    static ILoggerFactory WithFile(string dataFolder)
    {
        var file = new LoggerConfiguration()
            .MinimumLevel.Information()
            .WriteTo.File(Path.Combine(dataFolder, FileName), LogEventLevel.Information,
                "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {SourceContext}: {Message:lj}{NewLine}{Exception}",
                fileSizeLimitBytes: FileSizeLimit, rollOnFileSizeLimit: true, retainedFileCountLimit: FilesKept)
            .CreateLogger();
        return LoggerFactory.Create(builder =>
        {
            ToConsole(builder);
            builder.AddSerilog(file, dispose: true);
        });
    }
}
