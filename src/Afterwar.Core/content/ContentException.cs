namespace Afterwar;

/// <summary>Content the game cannot start with: every fault found in one reading, each on its own line.</summary>
public sealed class ContentException : Exception
{
    public ContentException(IReadOnlyList<ContentError> errors) : base(Describe(errors)) => Errors = errors;

    public IReadOnlyList<ContentError> Errors { get; }

    static string Describe(IReadOnlyList<ContentError> errors) =>
        (errors.Count == 1 ? "1 content error:" : $"{errors.Count} content errors:") + string.Concat(errors.Select(e => "\n  " + e));
}
