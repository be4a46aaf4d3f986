namespace Paintpots.Game;

/// <summary>The configuration root: users, the active user and the shared settings.</summary>
public sealed partial class Config
{
    public ShareConfig s = new();
    public User user = new();

    public void load() { }
    public void save() { }
    public bool small() => user.small_v;

    public sealed class User
    {
        public int id;
        public bool small_v;
        public int mode_v = 1;
        public int get_page() => 1;
        public int mode() => mode_v;
    }
}

public sealed class ShareConfig
{
    public int music;
    public int sound;
}
