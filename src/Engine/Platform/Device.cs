namespace Paintpots.Engine;

/// <summary>One world's device facts (see <see cref="DeviceFacts"/>) and its random source.</summary>
public sealed class Device
{
    private readonly DeviceFacts facts;
    private readonly Random random;

    internal Device(DeviceFacts facts, Random random)
    {
        this.facts = facts;
        this.random = random;
    }

    public int width => facts.ScreenWidth;
    public int height => facts.ScreenHeight;
    public float dpi => facts.Dpi;
    public string systemLanguage => facts.SystemLanguage;
    public string dataPath => facts.DataPath;
    public string assetsPath => facts.AssetsPath;
    public string streamingAssetsPath => facts.StreamingAssetsPath;
    public bool isTV => facts.IsTV;

    /// <summary>A uniform random integer in [min, max).</summary>
    public int RandomRange(int min, int max) => random.Next(min, max);

    /// <summary>A uniform random float in [0, 1).</summary>
    public float RandomValue() => (float)random.NextDouble();
}
