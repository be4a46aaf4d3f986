namespace Paintpots.Engine.Tests.Storage;

/// <summary>Thrown where the process "dies": nothing of the store catches it, nothing runs after it.</summary>
public sealed class SimulatedCrash : Exception
{
    public SimulatedCrash(int step) : base($"Simulated crash at step {step}.") { }
}
