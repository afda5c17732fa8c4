using Engine.Platform;
using Game.App;
using Game.Assets.Art;
using Game.Assets.Sounds;

namespace Game.Tests.Assets;

public class AssetWarmupTests
{
    // The workers share one counter over pictures and then sounds: an off-by-one there leaves the last
    // picture or the first sound to the main thread, inside the frame of a scene that needs it.
    [Fact]
    public void The_workers_make_every_picture_ready_to_upload_and_every_sound_and_a_picture_asked_for_meanwhile_is_the_same_one()
    {
        AssetWarmup.StartWorkers();
        var logo = GameArt.Get(ArtNames.Logo);
        AssetWarmup.WaitForWorkers();

        Assert.All(GameArt.Names, name =>
        {
            var painted = GameArt.IfPainted(name);
            Assert.NotNull(painted);
            Assert.True(TextureUpload.IsPrepared(painted), name + " is not prepared for upload");
        });
        Assert.All(GameSounds.Names, name => Assert.True(GameSounds.IsMade(name), name + " is not made"));
        Assert.Same(logo, GameArt.Get(ArtNames.Logo));
    }
}
