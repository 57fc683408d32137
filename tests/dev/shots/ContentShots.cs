/*
 * Lays out the catalogue's games as a grid of dressed tiles, one sheet for each shape of atlas.
 * Pictures and rigs are read from the sandbox's packages and placed in an empty world, without
 * starting the app. Each sheet gets a world of its own, which the base class disposes when the
 * walk ends.
 */
using Corvane.Engine.Packages;
using Corvane.Sandbox.Catalogue;
using Corvane.Sandbox.Content;

namespace Corvane.GridloVantry.Dev.Shots;

/// <summary>The sandbox's tile art as the app decodes it, with the banners and lights that dress it.</summary>
public sealed class ContentShots() : Scenario("content-square", "content-tall")
{
    protected override void Play()
    {
        var atlases = Package("art/machineicons/allmachineinfo");
        ShootSheet("square", atlases.Find<Atlas>("Square")!, columns: 8, scale: 0.7f, logoRise: 66);
        ShootSheet("tall", atlases.Find<Atlas>("Tall")!, columns: 12, scale: 0.46f, logoRise: 108);
    }

    private static ContentPackage Package(string path) => PackageReader.Read(ContentPackages.Find(path)!);

    private void ShootSheet(string shape, Atlas atlas, int columns, float scale, float logoRise)
    {
        var world = StartWorld();
        // Flattened to one entry for each clip, since a rig can hold several banners.
        var banners = Package("art/machinebanners").Assets.OfType<RigData>().Reverse()
            .SelectMany(rig => rig.ClipNames.Select(clip => (Rig: rig, Clip: clip))).ToList();
        var effects = Package("art/spine");
        var sheet = world.Root.Child("Sheet");
        sheet.Scale = new Vector2(scale);
        foreach (var (i, game) in GameCatalogue.Games.Index())
        {
            var picture = atlas.Find($"{game.Name}-{shape}")!;
            var rows = GameCatalogue.Games.Count / columns;
            // Counts cells from the middle of the sheet, with y upwards. With 8 columns, game 0 is
            // at x = 0 - 3.5 = -3.5, and game 9 at x = 1 - 3.5 = -2.5, one row lower because 9 / 8
            // is 1 in whole numbers.
            var cell = new Vector2(i % columns - (columns - 1) / 2f, (rows - 1) / 2f - i / columns);
            // A cell is the picture plus 16 across and 90 down, measured before the sheet's scale
            // shrinks it all.
            var tile = sheet.Child(game.Name).Sized(picture.Size.X, picture.Size.Y)
                .At((picture.Size + new Vector2(16, 90)) * cell);
            tile.AddRig("Glow", effects.Find<RigData>("ButtonGlow")!).Stretch().Loop("ColorGlow");
            tile.AddImage("Picture", picture).Stretch();
            tile.AddImage("Logo", atlas.Find($"{game.Name}-{shape}-logo")!).Wide(300).Anchored(Anchor.Bottom).At(0, logoRise);
            tile.AddRig("Neon", effects.Find<RigData>("Neon")!).Stretch().Loop("Neon02");
            if (shape == "tall")
            {
                tile.AddRig("Marquee", effects.Find<RigData>("Marquee")!).Stretch().Loop("Marquee01");
                tile.AddRig("Keyboard", effects.Find<RigData>("Keyboard")!).Stretch().Loop("Keyboard01");
            }

            // Starts over when there are more games than banners.
            var banner = banners[i % banners.Count];
            tile.AddRig("Banner", banner.Rig).Anchored(Anchor.Top).Loop(banner.Clip);
        }

        Shoot(world, $"content-{shape}");
    }
}
