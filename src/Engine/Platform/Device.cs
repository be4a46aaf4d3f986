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

    public int Width => facts.ScreenWidth;
    public int Height => facts.ScreenHeight;
    public float Dpi => facts.Dpi;
    public string SystemLanguage => facts.SystemLanguage;
    public string DataPath => facts.DataPath;
    public string AssetsPath => facts.AssetsPath;
    public string StreamingAssetsPath => facts.StreamingAssetsPath;
    public bool IsTV => facts.IsTV;

    /// <summary>A uniform random integer in [min, max).</summary>
    public int RandomRange(int min, int max) => random.Next(min, max);

    /// <summary>A uniform random float in [0, 1).</summary>
    public float RandomValue() => (float)random.NextDouble();
}
