using System.Diagnostics;

namespace Afterwar.Tests.Platform;

/// <summary>
/// A small memory disk of its own (tmpfs) for the store's failures that only a real disk shows: full, read-only.
/// Mounting needs root; <see cref="TryMount"/> says why not otherwise.
/// </summary>
public sealed class TinyDisk : IDisposable
{
    TinyDisk(string folder) => Folder = folder;

    public string Folder { get; }

    public static TinyDisk TryMount(out string whyNot)
    {
        string folder = Directory.CreateTempSubdirectory("afterwar-disk-").FullName;
        whyNot = Run("mount", "-t", "tmpfs", "-o", "size=512k", "tmpfs", folder);
        if (whyNot == null) return new TinyDisk(folder);
        Directory.Delete(folder);
        whyNot = "a tmpfs cannot be mounted here (it needs root): " + whyNot;
        return null;
    }

    /// <summary>Takes every free byte with a filler file.</summary>
    public void Fill()
    {
        using var filler = new FileStream(Path.Combine(Folder, "filler"), FileMode.Create);
        var block = new byte[4096];
        try
        {
            while (true) filler.Write(block);
        }
        catch (IOException)
        {
            // The disk is full: that is the point.
        }
    }

    public void MakeReadOnly() => Check(Run("mount", "-o", "remount,ro", Folder));

    public void Dispose()
    {
        Check(Run("umount", Folder));
        Directory.Delete(Folder);
    }

    static void Check(string failure)
    {
        if (failure != null) throw new InvalidOperationException(failure);
    }

    /// <summary>Runs a command; null when it succeeded, else what it said.</summary>
    static string Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        try
        {
            using var process = Process.Start(start)!;
            string errors = process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? null : $"{program} exited with {process.ExitCode}: {errors.Trim()}";
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"{program} cannot run: {e.Message}";
        }
    }
}
