using Paintpots.Engine;

namespace Paintpots.Game;

public sealed partial class cf
{
    /// <summary>Tap-sound indices not yet drawn in this cycle.</summary>
    public List<int> DOTS_SOUND = new();
    /// <summary>Sibling editions not yet shown in this cycle.</summary>
    public List<int> AD_INT2 = new();
    /// <summary>Parental-gate digits not yet asked in this cycle.</summary>
    public List<int> KIDS_PROTECT = new();

    /// <summary>A tap sound: dot1 … dot4, and dot4 again for the fifth index of a cycle.</summary>
    public AudioClip? get_sound() => GET_DOTS_SOUND(1) switch
    {
        0 => snd_dot1,
        1 => snd_dot2,
        2 => snd_dot3,
        3 => snd_dot4,
        _ => snd_dot5,
    };

    public int GET_DOTS_SOUND(int min) => Draw(DOTS_SOUND, min, static bag => bag.AddRange([0, 1, 2, 3, 4]));

    public int GET_PROJECT_AD2(int min) => Draw(AD_INT2, min, list => ads.init_all(set, list));

    public int GET_KIDS_PROTECT(int min) => Draw(KIDS_PROTECT, min, static bag => bag.AddRange([9, 8, 7, 6, 5, 4, 3, 2, 1]));

    /// <summary>Removes and returns a uniformly random item; the list must not be empty.</summary>
    public int rand_del(List<int> list)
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
        return rand_del(bag);
    }
}
