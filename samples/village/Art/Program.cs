/*
 * Generates the sample's assets from code and writes them into the game folder given as the
 * argument. Each step builds a model, picture or sound in memory and turns it into bytes for Save,
 * which does the writing. Nothing is rolled back: an exception ends the run with the earlier files
 * already written.
 */
using Village;

// The Lua folder marks the path as a game, so a mistyped path ends here before anything is
// written.
if (args is not [var game] || !Directory.Exists(Path.Join(game, "Lua")))
{
    Console.Error.WriteLine("usage: dotnet run --project samples/village/Art samples/village");
    Console.Error.WriteLine("Makes the sample's models, pictures and sounds anew. The same code gives the same files.");
    return 2;
}

Save("scenes/village.vesk/Props.glb", Plan.ToModel());
Save("scenes/village.vesk/Ground.glb", ModelFile.Of(Terrain.Ground()));
Save("scenes/village.vesk/Water.glb", ModelFile.Of(Terrain.Water()));
Save("scenes/village.vesk/Walk.glb", ModelFile.Of(Regions.ToShape(Plan.Walkable(), 0, White)));
Save("scenes/village.vesk/Shade.jpg", ShadeMap.Paint().ToJpeg());
Save("scenes/village.vesk/Pumpkin.glb", ModelFile.Of(Plants.Pumpkin()));
Save("actors/fox.vesk/Fox.glb", Villager.Fox.ToModel());
Save("actors/merchant.vesk/Merchant.glb", Villager.Merchant.ToModel());

Save("loadbg.vesk/LoadBG.jpg", Title.Landscape().ToJpeg());
Save("mainbg.vesk/Logo.png", Title.Logo().ToPng());
SaveAtlas("ui/common.vesk/Sprites", Sprites.Paint());
SaveAtlas("ui/icons/emoji.vesk/Emoji", Emoji.Paint());

Save("audio/music/1.vesk/1.wav", Sounds.Waltz().ToWave());
// Index counts from 0 but the bundles from 1, so the order of Effects fixes each sound's number.
foreach ((int index, Track sound) in Sounds.Effects().Index())
    Save($"audio/sound/{index + 1}.vesk/{index + 1}.wav", sound.ToWave());

foreach ((string name, Shape hat) in Hats.All)
{
    Save($"hats.vesk/{name}.glb", ModelFile.Of(hat), folder: "Download");
    Save($"hats.vesk/{name}Icon.png", Snapshot.Take(hat, 128, yaw: 155, pitch: 18).ToPng(), folder: "Download");
}

return 0;

void SaveAtlas(string path, Atlas atlas)
{
    Save(path + ".png", atlas.Picture.ToPng());
    Save(path + ".import.json", atlas.ToImportSettings());
}

void Save(string path, byte[] content, string folder = "")
{
    // An existing file is overwritten, but one whose name is no longer produced stays behind.
    string file = Path.Join(game, folder, "Data/Bundles", path);
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    File.WriteAllBytes(file, content);
    Console.WriteLine($"{content.Length,9:n0} {file}");
}
