namespace Kestrova.Core.Tests;

/// <summary>Checks on the errors whose messages callers may see.</summary>
internal static class Faults
{
    public static void AssertInvalid(string message, Action action) =>
        Assert.Equal(message, Assert.Throws<InvalidOperationException>(action).Message);
}
