using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class ResourceCache
{
    /// <summary>Tap-sound indices not yet drawn in this cycle.</summary>
    public List<int> TapSoundBag = new();
    /// <summary>Sibling editions not yet shown in this cycle.</summary>
    public List<int> SiblingBag = new();
    /// <summary>Parental-gate digits not yet asked in this cycle.</summary>
    public List<int> GateDigitBag = new();

    /// <summary>A tap sound: dot1 … dot4, and dot4 again for the fifth index of a cycle.</summary>
    public AudioClip? NextTapSound() => DrawTapSound(1) switch
    {
        0 => TapSound1,
        1 => TapSound2,
        2 => TapSound3,
        3 => TapSound4,
        _ => TapSound5,
    };

    public int DrawTapSound(int min) => Draw(TapSoundBag, min, static bag => bag.AddRange([0, 1, 2, 3, 4]));

    public int DrawSibling(int min) => Draw(SiblingBag, min, list => SiblingEditions.AddAll(Edition, list));

    public int DrawGateDigit(int min) => Draw(GateDigitBag, min, static bag => bag.AddRange([9, 8, 7, 6, 5, 4, 3, 2, 1]));

    /// <summary>Removes and returns a uniformly random item; the list must not be empty.</summary>
    public int TakeRandom(List<int> list)
    {
        int i = Device.RandomRange(0, list.Count);
        int item = list[i];
        list.RemoveAt(i);
        return item;
    }

    private int Draw(List<int> bag, int min, Action<List<int>> refill)
    {
        if (bag.Count < min)
        {
            bag.Clear();
            refill(bag);
        }
        return TakeRandom(bag);
    }
}
