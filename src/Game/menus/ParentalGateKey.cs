using Paintpots.Engine;

namespace Paintpots.Game;

/// <summary>A key of the parental gate: takes one tap, turns green when right, and moves the gate on.</summary>
public sealed class ParentalGateKey : Clickable
{
    private const float GreenTime = 0.3f;

    public int Digit;
    /// <summary>The key has been tapped; it takes one tap only.</summary>
    public bool Clicked;
    public bool Green;
    public float GreenTimer;
    public DialogAnimator? Dialog;
    public ParentalGate? Gate;

    protected override void Start()
    {
        Dialog = GetComponent<DialogButtonEffect>()?.Dialog;
        Gate = GameObject.Parent?.GetComponent<ParentalGate>();
    }

    protected override void Update()
    {
        if (!Green) return;
        GreenTimer += Time.DeltaTime;
        float b;
        if (GreenTimer < GreenTime) b = 1 - GreenTimer / GreenTime;
        else
        {
            Green = false;
            b = 0;
        }
        Toolkit.SetMeshColour(GameObject, new Color(b, 1, b, 1));
    }

    public override void OnDown()
    {
        // A tap before the gate has finished appearing does not use the key up; once the gate is
        // passed or failed it takes no more taps while it fades, right or wrong.
        if (Clicked || Dialog is not { Created: true, Closing: false } || Gate == null || Gate.Finished) return;
        Clicked = true;
        switch (GateRules.Judge(Gate.Expected, Digit, Gate.Digit1, Gate.Digit2, Gate.Digit3))
        {
            case GateAnswer.Next:
                Gate.Expected++;
                Green = true;
                break;
            case GateAnswer.Passed:
                Gate.Expected = 4;
                Green = true;
                Close();
                if (State.PendingUrl == "settings") Toolkit.OpenDialog(World, typeof(Settings));
                else Toolkit.OpenUrl(Run, State.PendingUrl, State.PendingUrlIsRating);
                break;
            default:
                Close();
                string? next = GateRules.AfterWrong(Gate.Attempt, Gate.Opener);
                if (next == "KidsProtect2")
                {
                    State.GateAttempt = Gate.Attempt + 1;
                    var fresh = Toolkit.OpenDialog(World, typeof(ParentalGate))?.GetComponent<ParentalGate>();
                    if (fresh != null) fresh.Opener = Gate.Opener;
                }
                else if (next != null)
                {
                    Toolkit.OpenDialog(World, next);
                }
                break;
        }
    }

    private void Close()
    {
        Gate!.Finished = true;
        State.CloseDialogRequested = true;
        Toolkit.DialogBackdropOff();
    }
}
