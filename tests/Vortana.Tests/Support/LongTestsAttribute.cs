namespace Vortana.Tests.Support;

/// <summary>A test class whose tests take seconds (whole journeys, windows, child processes): its collection is
/// started before the quick ones (<see cref="LongTestsFirst"/>), so it does not end the run late.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class LongTestsAttribute : Attribute;
