/*
 * Runs the file helpers from one Lua script inside the game's own folder and checks results by
 * reading the files back. The steps build on each other: later ones overwrite, copy and delete
 * files that earlier ones made, so their order matters.
 */
namespace Mox.Tests;

public sealed class FileUtilTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Lua's long brackets leave backslashes as they are, so each such path really contains them,
    /// and the forward-slash reads prove that both spellings reach the same file. WriteAllText
    /// replaces an existing file, whereas CopyFile refuses to. ReadAllText keeps the three leading
    /// bytes of marked, the UTF-8 byte order mark, and ToUTF8Text drops them. DeleteDir already
    /// removes marked, so the DeleteFile after it shows that a missing file is no error.
    /// </summary>
    [Fact]
    public void FilesAreWrittenCopiedAndHashed()
    {
        _game.Run($"""
            local File, dir = Mox.Util.FileUtil, "{_game.Folder}/files"
            local marked = "\239\187\191abc"
            assert(File.CreateText(dir .. "/a/b.txt", "abc") and File.Create(dir .. "/marked", marked))
            File.CopyFile(dir .. "/a/b.txt", dir .. "/c/d.txt")
            assert(File.GetMD5HashCode(dir .. "/c/d.txt") == "900150983cd24fb0d6963f7d28e17f72")
            assert(File.ReadAllText(dir .. "/marked") == marked and File.ToUTF8Text(marked) == "abc")
            assert(File.CreateText(dir .. [[\e\f.txt]], "ef") and File.Create(dir .. [[\e\g]], "g"))
            assert(File.ReadAllText(dir .. "/e/f.txt") == "ef" and File.ReadAllText(dir .. "/e/g") == "g")
            File.CopyFile(dir .. [[\e\f.txt]], dir .. [[\h\i.txt]])
            assert(File.ReadAllText(dir .. "/h/i.txt") == "ef")

            -- A file is the same by either slash, for every member.
            local f, h = dir .. [[\e\f.txt]], dir .. [[\h]]
            assert(File.Exists(f) and File.ReadAllText(f) == "ef" and File.ReadAllBytes(f) == "ef")
            assert(File.GetSize(f) == 2 and File.GetMD5HashCode(f) == File.GetMD5HashCode(dir .. "/e/f.txt"))
            File.WriteAllText(f, "new") File.WriteAllBytes(dir .. [[\e\g]], "gg")
            assert(File.ReadAllText(dir .. "/e/f.txt") == "new" and File.ReadAllText(dir .. "/e/g") == "gg")
            File.CreateDir(h .. [[\j]]) File.CopyFile(f, h .. [[\j\k]])
            assert(File.ReadAllText(dir .. "/h/j/k") == "new")
            File.DeleteFile(f) File.DeleteDir(h)
            assert(not File.Exists(dir .. "/e/f.txt") and not File.Exists(dir .. "/h/i.txt"))

            assert(not pcall(File.CopyFile, dir .. "/marked", dir .. "/c/d.txt"))
            assert(not pcall(File.Create, "bare", "") and not File.Create(dir .. "/marked/below", ""))
            assert(select(2, pcall(File.GetMD5HashCode, dir .. "/none")):find("获取md5 hash码失败: fullName=", 1, true))

            File.DeleteDir(dir)
            File.DeleteFile(dir .. "/marked")
            assert(not File.Exists(dir .. "/marked"))
            """);

        // Just one failure is logged, the Create beneath the file marked; the other refusals reach
        // the script as errors that pcall catches.
        Assert.StartsWith("文件写入失败 fullname:", Assert.Single(_game.TakeErrors()));
    }
}
