using System.Globalization;
using GorvoSchool.Engine;

namespace GorvoSchool.StoreKiller;

/// <summary>
/// Writes the store as a played game does, as fast as it can: every frame a new generation of the
/// settings toggles, the Gorvok balance after a purchase, owned items and a rising best score, saved at
/// the frame's end. After each frame whose write reached the disk it prints the generation, so whoever
/// kills it knows what was saved.
/// </summary>
public static class StoreWriter
{
    public const string Generation = "Proof : Generation";

    /// <summary>Every key and its value in generation <paramref name="generation"/>; the same keys in every one.</summary>
    public static IEnumerable<(string Key, StoreValue Value)> ValuesOf(int generation)
    {
        yield return (Generation, StoreValue.Of(generation));
        yield return ("UserSettings : IsAudio", StoreValue.Of(generation % 2));
        yield return ("UserSettings : Sensitivity", StoreValue.Of(1f + (generation % 40 * 0.1f)));
        yield return ("UserSettings : EndlessScore", StoreValue.Of(generation));
        yield return ("Shop : Gorvok", StoreValue.Of(1000 - (generation % 97 * 10)));
        yield return ("Shop : LastDay", StoreValue.Of((generation / 50).ToString(CultureInfo.InvariantCulture)));
        for (int item = 1; item <= 9; item++)
            yield return ("Goods : Item" + item.ToString(CultureInfo.InvariantCulture), StoreValue.Of((generation + item) / 7));
    }

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: GorvoSchool.StoreKiller DATA_FOLDER");
            return 2;
        }
        var engine = new GameEngine(new EngineOptions { DataFolder = args[0] });
        int generation = engine.Store.GetInt(Generation);
        Console.WriteLine("ready " + generation.ToString(CultureInfo.InvariantCulture));
        while (true)
        {
            generation++;
            foreach (var (key, value) in ValuesOf(generation))
            {
                switch (value.Kind)
                {
                    case StoreValueKind.Int:
                        engine.Store.SetInt(key, value.Int);
                        break;
                    case StoreValueKind.Float:
                        engine.Store.SetFloat(key, value.Float);
                        break;
                    default:
                        engine.Store.SetString(key, value.Text!);
                        break;
                }
            }
            engine.Step(1f / 60f);
            if (!engine.Store.HasUnsavedChanges)
                Console.WriteLine(generation.ToString(CultureInfo.InvariantCulture));
        }
    }
}
