namespace Afterwar;

/// <summary>A helmet.</summary>
public class Head : ItemMain
{
}
