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

    public static ILoggerFactory Create(string dataFolder)
    {
        var file = new LoggerConfiguration()
            .MinimumLevel.Information()
            .WriteTo.File(Path.Combine(dataFolder, FileName), LogEventLevel.Information,
                "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} {Level:u3} {SourceContext}: {Message:lj}{NewLine}{Exception}",
                fileSizeLimitBytes: FileSizeLimit, rollOnFileSizeLimit: true, retainedFileCountLimit: FilesKept)
            .CreateLogger();
        return LoggerFactory.Create(builder => builder
            .AddSimpleConsole(console =>
            {
                console.SingleLine = true;
                console.TimestampFormat = "HH:mm:ss ";
            })
            .AddSerilog(file, dispose: true));
    }
}
