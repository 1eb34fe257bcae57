/*
 * Searches this assembly by reflection for test methods whose attribute is a FactAttribute but not
 * an IWindowTest, and fails with their names.
 */
using System.Reflection;

namespace Play.Tests;

/// <summary>The window tests' own rules; the only tests here that do not start the app.</summary>
public class HarnessTests
{
    [Fact]
    public void Every_other_test_here_starts_the_app_under_a_window_attribute()
    {
        // A theory attribute derives from FactAttribute, so both kinds are caught. DeclaredOnly
        // lists an inherited test once, under the class that declares it.
        var plain = typeof(HarnessTests).Assembly.GetTypes()
            .Where(t => t != typeof(HarnessTests))
            .SelectMany(t => t.GetMethods(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly))
            .Where(m => m.GetCustomAttributes<FactAttribute>().Any(a => a is not IWindowTest))
            .Select(m => $"{m.DeclaringType!.Name}.{m.Name}")
            .ToList();
        Assert.True(plain.Count == 0,
            "these tests use a plain [Fact] or [Theory], so without a display they fail where the others skip; give them [WindowFact] or [WindowTheory]: "
            + string.Join(", ", plain));
    }
}
