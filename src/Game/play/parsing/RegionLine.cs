namespace Paintpots.Game;

/// <summary>
/// One region of a page as its regions text describes it, field by field in the order of the
/// line, plus <see cref="Line"/>, the line it came from (1 for the first region line), which in
/// the layered modes decides the region's layer.
/// </summary>
/// <param name="Name">The region's mesh in the same pack.</param>
/// <param name="Number">The region's number, the key of its progress entry; counted per layer in "nums-l".</param>
/// <param name="ColourNumber">The region's palette colour, 0–9.</param>
/// <param name="X">Label position x in page units (the label stands at −x).</param>
/// <param name="Y">Label position y.</param>
/// <param name="SmallFlag">With large labels in numbered play: the region this one is linked to, or 0.</param>
/// <param name="Form">Label form without large labels.</param>
/// <param name="Scale">Label size.</param>
/// <param name="SmallForm">Label form with large labels.</param>
/// <param name="BigConnected">Without large labels in numbered play: the region this one is linked to, or 0.</param>
/// <param name="LinkedRegion">Free play without large labels: the region whose colour this one takes, or 0.</param>
/// <param name="LinkedSmallRegion">Free play with large labels: the same.</param>
/// <param name="Line">The line of the text this region was read from, from 1.</param>
public sealed record RegionLine(
    string Name, int Number, int ColourNumber, float X, float Y, int SmallFlag, int Form,
    float Scale, int SmallForm, int BigConnected, int LinkedRegion, int LinkedSmallRegion, int Line);
