using Engine.Platform;

namespace Engine.Tests.Platform;

public class TextureUploadTests
{
    // The GPU reads the levels one after another, each half the one before (at least 1): a wrong
    // size or count shifts every later level and garbles the picture when drawn small.
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(4, 4, 3, (16 + 4 + 1) * 4)]
    [InlineData(5, 3, 3, (15 + 2 + 1) * 4)]
    [InlineData(8, 1, 4, (8 + 4 + 2 + 1) * 4)]
    public void Mipmap_levels_halve_down_to_one_pixel(int width, int height, int levels, int bytes)
    {
        var prepared = TextureUpload.WithMipmaps(new byte[width * height * 4], width, height);
        Assert.Equal(levels, prepared.Levels);
        Assert.Equal(bytes, prepared.Data.Length);
    }

    [Fact]
    public void Each_level_averages_the_pixels_under_it_and_an_odd_edge_folds_into_its_neighbour()
    {
        // 3x1: red, blue, white. Level 1 is 1x1 from the first two; the third column is folded away.
        byte[] row = [255, 0, 0, 255, 0, 0, 255, 255, 255, 255, 255, 0];
        var prepared = TextureUpload.WithMipmaps(row, 3, 1);
        Assert.Equal(row, prepared.Data[..12]);
        Assert.Equal(new byte[] { 128, 0, 128, 255 }, prepared.Data[12..16]);
    }

    // After an upload the bytes are dropped, but the picture must still count as ready (start-up waits
    // for every picture to be ready), and a second window must get full bytes again, not the empty marker.
    [Fact]
    public void A_forgotten_upload_still_counts_as_prepared_and_is_made_again_when_asked_for()
    {
        var bitmap = new Engine.Imaging.Bitmap(4, 2);
        var first = TextureUpload.Prepare(bitmap);
        Assert.Same(first, TextureUpload.Prepare(bitmap));
        TextureUpload.Forget(bitmap);
        Assert.True(TextureUpload.IsPrepared(bitmap));
        var again = TextureUpload.Prepare(bitmap);
        Assert.Equal(first.Data, again.Data);
        Assert.Equal(first.Levels, again.Levels);
    }

    // A scene may draw a picture while a worker still prepares it: the main thread prepares and uploads
    // it itself, and the worker's late result must not be kept beside the GPU's copy.
    [Fact]
    public void A_preparation_finished_after_the_upload_is_not_kept()
    {
        var bitmap = new Engine.Imaging.Bitmap(4, 2);
        TextureUpload.Prepare(bitmap);
        TextureUpload.Forget(bitmap);
        var late = TextureUpload.Prepare(bitmap);
        Assert.NotSame(late, TextureUpload.Prepare(bitmap));
    }
}
