namespace Paintpots.Game;

public sealed partial class IniFile
{
    /// <summary>One stored pair with the comment written on the line above it ("" for none).</summary>
    public sealed class KeyPair
    {
        public string Key;
        public string Value;
        public string Comment;

        public KeyPair(string key, string value, string comment)
        {
            this.Key = key;
            this.Value = value;
            this.Comment = comment;
        }
    }
}
