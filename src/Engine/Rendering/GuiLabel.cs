namespace Paintpots.Engine;

/// <summary>One label of the immediate-mode pass, as a component asked for it.</summary>
public readonly record struct GuiLabel(string Text, Color Color, int FontSize);
