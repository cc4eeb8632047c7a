namespace Afterwar.Chat.Tests;

/// <summary>One callback a test listener heard, with the thread it came on.</summary>
public sealed record ChatEvent(string Kind, string A = null, string B = null, int Number = 0, bool Flag = false, int Thread = 0)
{
    public override string ToString() => $"{Kind}({A}, {B}, {Number}, {Flag})";
}
