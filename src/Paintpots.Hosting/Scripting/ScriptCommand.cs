namespace Paintpots.Hosting;

/// <summary>One command of a play script, with the line it came from for error messages.</summary>
/// <param name="Line">The line number in the script, counted from 1.</param>
/// <param name="Kind">What the command does.</param>
/// <param name="Number">The mode, kind, page, frame count, pot slot, region number, or the most regions a colouring command colours; 0 when the line gives none.</param>
/// <param name="Key">The key of a <see cref="ScriptCommandKind.Key"/> command.</param>
/// <param name="File">The file of a <see cref="ScriptCommandKind.Screenshot"/> command.</param>
/// <param name="Name">The object of a <see cref="ScriptCommandKind.Tap"/> or <see cref="ScriptCommandKind.RemoteTap"/>, the dialog of a <see cref="ScriptCommandKind.Dialog"/> or <see cref="ScriptCommandKind.WaitDialog"/>, the button of a <see cref="ScriptCommandKind.Setting"/>.</param>
public sealed record ScriptCommand(int Line, ScriptCommandKind Kind, int Number = 0, ScriptKey Key = default, string? File = null, string? Name = null);
