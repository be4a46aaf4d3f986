namespace Paintpots.Game;

/// <summary>What a tap on a key of the parental gate means.</summary>
public enum GateAnswer
{
    /// <summary>The right digit, and another is still to come.</summary>
    Next,
    /// <summary>The last of the three digits: the gate is passed.</summary>
    Passed,
    /// <summary>A wrong digit: this attempt has failed.</summary>
    Wrong,
}

/// <summary>
/// The rules of the parental gate, apart from its widgets: three different digits from the run's
/// bag, the prompt that writes them as words, which digit a tap must be, and what follows a
/// failed attempt.
/// </summary>
public static class GateRules
{
    /// <summary>Attempts a grown-up gets before the gate gives up.</summary>
    public const int Attempts = 3;

    /// <summary>The dialogs a gate can be started over, in the order they are looked for.</summary>
    public static readonly string[] Openers = ["AdMenu", "Rate", "Settings", "PagesMenu"];

    /// <summary>
    /// Draws the three digits from the bag; drawing with 3, 2 and 1 left refills it only when it
    /// cannot give three different ones.
    /// </summary>
    public static (int num1, int num2, int num3) Draw(Func<int, int> draw) => (draw(3), draw(2), draw(1));

    /// <summary>The three digits as words of the language, joined by commas without spaces.</summary>
    public static string Prompt(int lang, int num1, int num2, int num3) =>
        Texts.Gate.NumberWords[lang, num1 - 1] + "," + Texts.Gate.NumberWords[lang, num2 - 1] + "," + Texts.Gate.NumberWords[lang, num3 - 1];

    /// <summary>Judges a tap on <paramref name="digit"/> when digit number <paramref name="pos"/> (1–3) is expected.</summary>
    public static GateAnswer Judge(int pos, int digit, int num1, int num2, int num3)
    {
        if ((pos == 1 && digit == num1) || (pos == 2 && digit == num2)) return GateAnswer.Next;
        if (pos == 3 && digit == num3) return GateAnswer.Passed;
        return GateAnswer.Wrong;
    }

    /// <summary>
    /// What opens after attempt <paramref name="step"/> failed: a fresh gate while attempts are
    /// left, then the dialog the gate was started over, or nothing (the pages menu is not reopened).
    /// </summary>
    public static string? AfterWrong(int step, string prevMenu)
    {
        if (step < Attempts) return "KidsProtect2";
        return prevMenu is "AdMenu" or "Settings" or "Rate" ? prevMenu : null;
    }
}
