namespace Afterwar.Platform;

/// <summary>
/// One game per data folder: the copy that runs holds an exclusive lock on a lock file beside the store for as long
/// as it runs. The operating system lets go of it when the process ends in any way, so a killed game never leaves
/// a stale lock; the file itself stays and holds nothing.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "afterwar.lock";

    readonly FileStream file;

    DataFolderLock(FileStream file) => this.file = file;

    /// <summary>
    /// Takes the folder's lock; null when it cannot be had, and then <paramref name="heldByAnotherCopy"/> says whether
    /// another copy of the game holds it. A folder with no lock file that none can be made in (read-only, no right)
    /// cannot be written by any copy either, so a game goes on there without one.
    /// </summary>
    public static DataFolderLock TryTake(string folder, out bool heldByAnotherCopy)
    {
        heldByAnotherCopy = false;
        string path = Path.Combine(folder, FileName);
        try
        {
            // FileShare.None is an exclusive flock on Linux and macOS and a share lock on Windows.
            return new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1));
        }
        catch (Exception e) when ((e is IOException or UnauthorizedAccessException) && File.Exists(path))
        {
            // A lock file that cannot be written locks as well when it is only read.
            try
            {
                return new DataFolderLock(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None, 1));
            }
            catch (IOException)
            {
                heldByAnotherCopy = true;
                return null;
            }
            catch (UnauthorizedAccessException)
            {
                return null;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Dispose() => file.Dispose();
}
