namespace Paintpots.ContentBuilder.Pages.Validation;

/// <summary>One thing wrong with a built page: the pack it is in and what is wrong, in words.</summary>
public sealed record PageFault(string Pack, string Message)
{
    public override string ToString() => Pack + ": " + Message;
}
