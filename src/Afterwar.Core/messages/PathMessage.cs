namespace Afterwar;

/// <summary>A plain popup with a file's path to edit under its text, and its buttons: the save file's export and import.</summary>
public class PathMessage : Message
{
    public InputField path;
    /// <summary>The line under the path: why a file was refused.</summary>
    public Text problem;
}
