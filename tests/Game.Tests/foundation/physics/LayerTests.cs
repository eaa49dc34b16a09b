/*
 * Pins the numeric layer masks and checks the helpers that combine masks or classify an object by
 * its layer. A mask has one bit for each layer, so layer 8 gives 1 << 8 = 256, and changing a
 * layer's number changes every mask that includes it.
 */
using _Wickerby.Scripts.Core.Player;
using Engine.Runtime;

namespace Game.Tests.foundation.physics;

public class LayerTests
{
    /// <summary>
    /// The later rows are sums of single-layer masks: 2304 is 2048 + 256 (player and level), and
    /// 278784 is 262144 + 16384 + 256 (level, one-way and destructible tiles).
    /// </summary>
    [Theory]
    [InlineData(LayerConstants.LevelMask, 256)]
    [InlineData(LayerConstants.EnemiesMask, 512)]
    [InlineData(LayerConstants.EnemyBulletsMask, 1024)]
    [InlineData(LayerConstants.PlayerMask, 2048)]
    [InlineData(LayerConstants.PlayerBulletsMask, 4096)]
    [InlineData(LayerConstants.LevelLootMask, 8192)]
    [InlineData(LayerConstants.LevelOneWayPlatformsMask, 16384)]
    [InlineData(LayerConstants.LevelExitDoorMask, 32768)]
    [InlineData(LayerConstants.LevelActorMask, 65536)]
    [InlineData(LayerConstants.LevelActorIgnoreOneWayPlatformsMask, 131072)]
    [InlineData(LayerConstants.LevelDestructiblePlatformsMask, 262144)]
    [InlineData(LayerConstants.KnockedbackEnemyMask, 524288)]
    [InlineData(LayerConstants.EnemyLineOfSightMask, 2304)]
    [InlineData(LayerConstants.PlayerLineOfSightMask, 525056)]
    [InlineData(LayerConstants.GroundMask, 278784)]
    [InlineData(LayerConstants.SolidMask, 262400)]
    [InlineData(LayerConstants.EnemySplashDamageLOSMask, 264448)]
    public void Masks_have_their_values(int mask, int value) => Assert.Equal(value, mask);

    /// <summary>
    /// Starts from the level bit: one-way tiles add 16384 to make 16640, destructible tiles add
    /// 262144 to make 262400, and both together must equal the ground mask.
    /// </summary>
    [Theory]
    [InlineData(false, false, 256)]
    [InlineData(true, false, 16640)]
    [InlineData(false, true, 262400)]
    [InlineData(true, true, LayerConstants.GroundMask)]
    public void The_level_mask_adds_one_way_and_destructible_tiles_on_request(bool oneWay, bool destructible, int mask) =>
        Assert.Equal(mask, LayerHelper.GetLevelMask(oneWay, destructible));

    /// <summary>
    /// Layer 19, knocked-back enemies, still counts as a monster, and layer 18, destructible
    /// platforms, is solid without being level. Layer 0 is solid too, although the solid mask
    /// 262400 has no bit for it.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, true, true)]
    [InlineData(8, false, true, true, false)]
    [InlineData(9, true, false, false, false)]
    [InlineData(11, false, false, false, false)]
    [InlineData(14, false, false, false, false)]
    [InlineData(18, false, false, true, false)]
    [InlineData(19, true, false, false, false)]
    public void Layer_tests_read_the_objects_layer(int layer, bool monster, bool level, bool solid, bool defaultLayer)
    {
        var runtime = new Runtime();
        runtime.Scenes.Register("S", _ => { });
        runtime.Scenes.LoadSceneNow("S");
        var o = runtime.CreateObject("o");
        o.Layer = layer;
        // The player and destructible answers have no columns of their own; they are expected
        // exactly for layers 11 and 18.
        Assert.Equal((monster, level, solid, defaultLayer, layer == 11, layer == 18),
            (LayerHelper.IsMonster(o), LayerHelper.IsLevel(o), LayerHelper.IsSolid(o), LayerHelper.IsOnDefaultLayer(o), LayerHelper.IsPlayer(o), LayerHelper.IsDestructiblePlatform(o)));
        Assert.True(LayerHelper.IsOnLayer(o, layer));
    }
}
