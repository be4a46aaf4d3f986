namespace Paintpots.Engine;

/// <summary>
/// The immediate-mode pass of one frame: the labels the components' <c>OnGui</c> asked for, in
/// order, which the renderer then draws below one another from the top-left corner.
/// </summary>
public sealed class GuiPass : IImmediateGui
{
    private readonly List<GuiLabel> labels = new();

    public IReadOnlyList<GuiLabel> Labels => labels;

    public void Label(string text, Color color, int fontSize) => labels.Add(new GuiLabel(text, color, fontSize));

    internal void Clear() => labels.Clear();
}
