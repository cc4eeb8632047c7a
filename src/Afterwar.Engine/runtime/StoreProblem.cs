namespace Afterwar.Platform;

/// <summary>What became of the player's preference store when the game opened it.</summary>
public enum StoreProblem
{
    /// <summary>The store opened and keeps everything.</summary>
    None,
    /// <summary>The file was unreadable: it was kept under another name and a new store began.</summary>
    MovedAside,
    /// <summary>Nothing is kept, the file is left as it was: the disk is full.</summary>
    DiskFull,
    /// <summary>Nothing is kept, the file is left as it was: the disk or the folder is read-only.</summary>
    ReadOnly,
    /// <summary>Nothing is kept, the file is left as it was: the player may not write the file or its folder.</summary>
    NoPermission,
    /// <summary>Nothing is kept, the file is left as it was: another program holds it.</summary>
    InUse,
    /// <summary>Nothing is kept, the file is left as it was: it cannot be opened for another reason, named in the log.</summary>
    CannotOpen,
}
