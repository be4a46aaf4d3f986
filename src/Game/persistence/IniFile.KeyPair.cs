namespace Paintpots.Game;

public sealed partial class IniFile
{
    /// <summary>One stored pair with the comment written on the line above it ("" for none).</summary>
    public sealed class KeyPair
    {
        public string key;
        public string value;
        public string comment;

        public KeyPair(string key, string value, string comment)
        {
            this.key = key;
            this.value = value;
            this.comment = comment;
        }
    }
}
