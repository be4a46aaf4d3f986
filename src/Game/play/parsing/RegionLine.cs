namespace Paintpots.Game;

/// <summary>
/// One region of a page as its regions text describes it, field by field in the order of the
/// line, plus <see cref="line"/>, the line it came from (1 for the first region line), which in
/// the layered modes decides the region's layer.
/// </summary>
/// <param name="name">The region's mesh in the same pack.</param>
/// <param name="num">The region's number, the key of its progress entry; counted per layer in "nums-l".</param>
/// <param name="colornum">The region's palette colour, 0–9.</param>
/// <param name="xcoord">Label position x in page units (the label stands at −x).</param>
/// <param name="ycoord">Label position y.</param>
/// <param name="smallflag">With large labels in numbered play: the region this one is linked to, or 0.</param>
/// <param name="type">Label form without large labels.</param>
/// <param name="scale">Label size.</param>
/// <param name="small_type">Label form with large labels.</param>
/// <param name="bigconected">Without large labels in numbered play: the region this one is linked to, or 0.</param>
/// <param name="con_col">Free play without large labels: the region whose colour this one takes, or 0.</param>
/// <param name="con_col_small">Free play with large labels: the same.</param>
/// <param name="line">The line of the text this region was read from, from 1.</param>
public sealed record RegionLine(
    string name, int num, int colornum, float xcoord, float ycoord, int smallflag, int type,
    float scale, int small_type, int bigconected, int con_col, int con_col_small, int line);
