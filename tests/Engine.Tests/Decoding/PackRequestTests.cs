/*
 * Opens a pack file through the running engine and follows the request over one frame step. The
 * file is whole, absent or cut short by one byte, and the request must finish in all three cases.
 * The pack's name comes from the file name, and a missing or cut file leaves the pack null.
 */
using Paintpots.Engine.Tests.Storage;

namespace Paintpots.Engine.Tests.Decoding;

/// <summary>A pack request in the headless host: done from the next frame, with the pack or, for a missing or damaged file, none.</summary>
public sealed class PackRequestTests : HostedTest
{
    private readonly TempFolder folder = new();

    public override void Dispose()
    {
        folder.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("whole")]
    [InlineData("missing")]
    [InlineData("damaged")]
    public void A_request_is_done_from_the_next_frame_with_the_pack_or_none(string kind)
    {
        var file = folder.File("page01" + ResourcePack.Extension);
        if (kind != "missing")
        {
            // The stream closes at the end of this block, so the bytes are on disk before the file
            // is read back or opened.
            using var stream = File.Create(file);
            PackFile.Write(stream, [("crc.bytes", "abc"u8.ToArray())]);
        }
        if (kind == "damaged") File.WriteAllBytes(file, File.ReadAllBytes(file)[..^1]);

        var request = World.Resources.OpenPackAsync(file);
        Assert.Equal(file, request.File);
        Assert.False(request.IsDone);
        Assert.Null(request.Pack);
        Host.Step();
        Assert.True(request.IsDone);
        if (kind == "whole")
        {
            Assert.Equal("page01", request.Pack!.Name);
            Assert.Equal("abc", request.Pack.Load<TextAsset>("crc")!.Text);
        }
        else Assert.Null(request.Pack);
    }
}
