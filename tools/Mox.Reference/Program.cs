/*
 * Writes the reference to the given file, or with --check compares the file's exact text with a
 * fresh one and writes nothing. The exit code is 0 for success, 1 for a missing or differing file
 * and 2 for wrong arguments.
 */
using Mox.Reference;

switch (args)
{
    case ["--check", var file]:
        if (File.Exists(file) && File.ReadAllText(file) == ReferenceWriter.Write())
            return 0;
        Console.Error.WriteLine($"{file} is out of date. Run: dotnet run --project tools/Mox.Reference -- {file}");
        return 1;
    // The guard keeps a lone option from being taken for a file name.
    case [var file] when !file.StartsWith('-'):
        File.WriteAllText(file, ReferenceWriter.Write());
        return 0;
    default:
        Console.Error.WriteLine("Writes the script reference, or checks that it is current. Arguments: [--check] FILE");
        return 2;
}
