/*
 * Checks packing, unpacking, gzip and masking against one another and against the zip, gzip and
 * unzip commands, which must be installed along with sh. The constructor fills the game directory
 * with two scripts and an empty text file. Archives are written to the folder above it, which the
 * shell commands reach as "..", so an archive never packs itself.
 */
using System.Text;
using CsCheck;
using Mox.Util;

namespace Mox.Tests;

public sealed class ZipUtilTests : IDisposable
{
    private readonly TestWorld _world = new();

    public ZipUtilTests()
    {
        _world.Write("sub/x.lua", string.Concat(Enumerable.Range(0, 100)));
        _world.Write("z.lua", "return 1");
        _world.Write("notes.txt", "");
    }

    private string Root => _world.World.Options.GameDirectory;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ArchivesOfOtherToolsUnpack()
    {
        // Into a pipe, zip puts the sizes after the data.
        Shell("zip -qr - . | gzip > ../data.gz");

        Dictionary<string, byte[]> files = ZipUtil.UnPack(ZipUtil.DecompressGZip(Read("data.gz")));

        // The keys are sorted because zip lists a directory in no order that the test could rely
        // on. The empty notes.txt is in the archive as well, but UnPack leaves it out and logs a
        // line about it.
        Assert.Equal(["sub/x.lua", "z.lua"], files.Keys.Order());
        Assert.Equal("return 1", Encoding.UTF8.GetString(files["z.lua"]));
        Assert.Equal(["Unzip error notes.txt"], _world.TakeLog(LogType.Info));
    }

    [Fact]
    public void OtherToolsOpenWhatIsPacked()
    {
        File.WriteAllBytes(Path.Join(_world.Folder, "data.gz"), ZipUtil.CompressGZip(Pack()));

        // With -tqq a sound archive prints nothing, so the output is just the names listed by -Z1,
        // in the order in which Pack stored them: z.lua before the one in the subfolder.
        Assert.Equal("z.lua\nsub/x.lua", Shell("gzip -d ../data.gz && unzip -tqq ../data && unzip -Z1 ../data"));
    }

    [Fact]
    public void GZipAndTheMaskUndoThemselves() => Gen.Byte.Array[0, 300].Sample(bytes =>
    {
        byte[] packed = ZipUtil.CompressGZip(bytes);
        ZipUtil.Mask(packed, ZipUtil.MaskLength);
        // Mask works in place. A gzip stream starts with 0x1f, and 0xe0 is that byte with its bits
        // inverted. Even an empty input has a header, so there is a first byte to look at.
        Assert.Equal(0xe0, packed[0]);
        ZipUtil.UnMask(packed, ZipUtil.MaskLength);
        Assert.Equal(bytes, ZipUtil.DecompressGZip(packed));
    });

    [Fact]
    public void DamageNeverGivesWrongContent()
    {
        byte[] zip = Pack(), gzip = ZipUtil.CompressGZip(zip);
        byte[][] contents = [.. ZipUtil.UnPack(zip).Values];

        // Each proper prefix is tried, down to the empty one, and must be refused.
        for (int length = 0; length < gzip.Length; length++)
            Assert.Throws<InvalidDataException>(() => ZipUtil.DecompressGZip(gzip[..length]));
        for (int i = 0; i < zip.Length; i++)
        {
            Assert.Throws<InvalidDataException>(() => ZipUtil.UnPack(zip[..i]));

            // One byte of a fresh copy is changed per round. Some bytes have no bearing on the
            // content, so UnPack may succeed, but then it must give the same contents in the same
            // order. Names are not compared.
            byte[] damaged = [.. zip];
            damaged[i] ^= 0x55;
            Dictionary<string, byte[]>? files = null;
            if (Record.Exception(() => files = ZipUtil.UnPack(damaged)) is null)
                Assert.Equal(contents, files!.Values);
        }
    }

    [Fact]
    public void AStreamCutShortIsNotTakenForOneTooLarge()
    {
        byte[] gzip = ZipUtil.CompressGZip(Pack());

        // What stands at the end of a stream cut short is any four bytes, not the length of its content.
        for (int length = 1; length < gzip.Length; length++)
        {
            var error = Assert.Throws<InvalidDataException>(() => ZipUtil.DecompressGZip(gzip[..length]));
            Assert.DoesNotContain("inflate", error.Message);
        }
    }

    [Fact]
    public void ContentThatIsNotAsLongAsItDeclaresSaysSo()
    {
        byte[] zip = Pack();
        string name = ZipUtil.UnPack(zip).Keys.First();
        int length = ZipUtil.UnPack(zip)[name].Length;
        (uint Declared, string Problem)[] lies =
        [
            (1, "is damaged: its length or checksum is not what its header declares"),
            ((uint)length + 1, "is shorter than it declares"),
        ];
        // The true length lies between the two lies: for the 8 bytes of "return 1" they would be 1
        // and 9. A declared length that is too small and one that is too large end in different
        // messages, and each is written into its own copy of the archive.
        foreach ((uint declared, string problem) in lies)
        {
            byte[] lying = [.. zip];
            Bombs.SetUncompressedSize(lying, name, declared);
            var error = Assert.Throws<InvalidDataException>(() => ZipUtil.UnPack(lying));
            Assert.Equal($"The zip entry \"{name}\" {problem}.", error.Message);
        }

        // A gzip stream is not stopped at the length that it ends with.
        Assert.Equal("The gzip stream is longer than it declares.",
            Assert.Throws<InvalidDataException>(() => ZipUtil.DecompressGZip(Bombs.GZip())).Message);
    }

    /// <summary>
    /// Names are stored relative to the first argument, as in "sub/x.lua". The pattern reaches into
    /// subfolders but leaves notes.txt out.
    /// </summary>
    private byte[] Pack()
    {
        ZipUtil.Pack(Root + "/", Path.Join(_world.Folder, "scripts.zip"), "*.lua");
        return Read("scripts.zip");
    }

    private byte[] Read(string name) => File.ReadAllBytes(Path.Join(_world.Folder, name));

    private string Shell(string command) => ChildProcess.Run("sh", ["-c", $"cd '{Root}' && {command}"]);
}
