namespace Paintpots.Game;

/// <summary>The configuration root: users, the active user and the shared settings.</summary>
public sealed partial class Config
{
}
