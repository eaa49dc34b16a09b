using CsCheck;

namespace Ostrand.Tests;

/// <summary>
/// Runs a property over generated cases from a fixed seed, one after another, so every run of
/// <c>dotnet test</c> sees the same cases. <c>OSTRAND_PROPERTY_CASES=N</c> sets how many cases each property
/// runs (the README's longer run); <c>OSTRAND_PROPERTY_SEED=N</c> explores other cases. A failure names the
/// case's own seed, which <c>Check.Sample(gen, assert, seed: ...)</c> replays and shrinks.
/// </summary>
internal static class PropertyRun
{
    public const string Category = "Property";
    private const ulong DefaultSeed = 20260314;

    public static int Cases(int usual) =>
        int.TryParse(Environment.GetEnvironmentVariable("OSTRAND_PROPERTY_CASES"), out var cases) && cases > 0 ? cases : usual;

    public static void ForAll<T>(Gen<T> gen, Action<T> property, int cases = 300)
    {
        var seed = ulong.TryParse(Environment.GetEnvironmentVariable("OSTRAND_PROPERTY_SEED"), out var chosen) ? chosen : DefaultSeed;
        var pcg = new PCG(1, seed);
        var count = Cases(cases);
        for (var i = 0; i < count; i++)
        {
            var caseSeed = pcg.ToString();
            var value = gen.Generate(pcg, null, out _);
            try
            {
                property(value);
            }
            catch (Exception e)
            {
                throw new Xunit.Sdk.XunitException($"Case {i} (seed \"{caseSeed}\") failed for {Shorten(Check.Print(value))}:\n{e}");
            }
        }
    }

    private static string Shorten(string text) => text.Length <= 2000 ? text : text[..2000] + "...";
}
