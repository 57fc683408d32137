/*
 * Turns the text of a recipe file into recipes, in file order. A sound line opens a recipe, and
 * the part and "with" lines after it add notes to the last one in the list. A folder line prefixes
 * the names of sounds, both declared and looked up, until the next folder line. The first fault
 * throws, so no partial list is returned.
 */
namespace Corvane.Engine.Audio.Synthesis;

/// <summary>Reads a file of sound recipes; assets/sounds/README.md describes the format.</summary>
internal static class RecipeParser
{
    private const float LongestSound = 120;

    public static List<Recipe> Parse(string text, string file)
    {
        List<Recipe> recipes = [];
        var folder = "";
        foreach (var line in ScriptLine.Split(text, file))
        {
            if (line.Skip("folder"))
                folder = line.TakeRest() + "/";
            else if (line.Skip("sound"))
                recipes.Add(ReadHeading(line, folder));
            else if (recipes.Count == 0)
                throw line.Error("expected \"sound\"");
            else if (line.Skip("with"))
                Include(line, folder, recipes);
            else
                new PartReader(line, recipes[^1]).Read();
        }

        return recipes;
    }

    private static Recipe ReadHeading(ScriptLine line, string folder)
    {
        var name = folder + line.Take("a name");
        var recipe = new Recipe(name, line.Number(line.Take("a length"), .01f, LongestSound), false, .1f, .15f, .6f);
        // The heading is read whole before any part, because parts take their step, length and
        // looping from the recipe.
        while (!line.AtEnd)
        {
            recipe = line.TakeOption() switch
            {
                ("loop", "") => recipe with { Loops = true },
                ("step", var value) => recipe with { Step = line.Number(value, .005f, LongestSound) },
                ("room", var value) => recipe with { Room = line.Number(value, 0, 2) },
                ("peak", var value) => recipe with { Peak = line.Number(value, 0, .95f) },
                var (key, _) => throw line.Error($"unknown option \"{key}\""),
            };
        }

        return recipe;
    }

    private static void Include(ScriptLine line, string folder, List<Recipe> recipes)
    {
        var name = folder + line.Take("a sound");
        // The current sound is left out, so only finished ones above it match; just their notes
        // are copied, with times unchanged.
        var other = recipes.SkipLast(1).FirstOrDefault(recipe => recipe.Name == name);
        recipes[^1].Notes.AddRange(other?.Notes ?? throw line.Error($"no sound \"{name}\" above"));
        if (recipes[^1].Notes.Count > PartReader.MostNotes)
            throw line.Error("too many notes");
    }
}
