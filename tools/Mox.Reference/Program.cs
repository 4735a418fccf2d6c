using Mox.Reference;

if (args is not ([_] or ["--check", _]) || args[^1].StartsWith('-'))
{
    Console.Error.WriteLine("Writes the script reference into a folder, or checks it. Arguments: [--check] FOLDER");
    return 2;
}

string folder = args[^1];
foreach ((string name, string text) in ReferenceWriter.WriteFiles())
{
    string file = Path.Join(folder, name);
    if (File.Exists(file) && File.ReadAllText(file) == text)
        continue;

    if (args is ["--check", _])
    {
        Console.Error.WriteLine($"{file} is out of date. Run: dotnet run --project tools/Mox.Reference -- {folder}");
        return 1;
    }

    Directory.CreateDirectory(folder);
    File.WriteAllText(file, text);
}

return 0;
