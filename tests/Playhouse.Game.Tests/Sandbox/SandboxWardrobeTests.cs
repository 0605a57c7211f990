/*
 * Starts the wardrobe showcase in a full game run, steps 40 frames and checks the dressed
 * characters and the open clothes dialog.
 */
using Playhouse.Game.Characters;
using Playhouse.Game.Frame;
using Playhouse.Game.Sandbox;
using Playhouse.Game.Wardrobe;

namespace Playhouse.Game.Tests.Sandbox;

public class SandboxWardrobeTests
{
    [Fact]
    public void The_wardrobe_showcase_dresses_every_built_in_and_five_random_characters_and_asks_about_a_shirt()
    {
        using var run = new GameRun();
        run.Host.Scenes.Start(Game_Setup.Sandbox_Wardrobe_Scene_Index);
        run.Frames(40);

        var characters = run.Host.Scenes.ActiveScene.FindAll<Anim_Character_Controller>();
        // The number of built-in characters comes from the catalogue, so adding one there does not
        // break this test; only the five random ones are fixed.
        int builtIn = Game_Assets.Current.Catalog.Data_Skin_Character_Manager.Get_Count_Character_Default();
        Assert.Equal(builtIn + 5, characters.Count);
        Assert.All(characters, c => Assert.True(c.m_Skeleton.GetDrawItems().Length > 15));
        var dialog = run.Host.Scenes.ActiveScene.FindAll<UI_Confirm_Use_Clothes>().Single();
        Assert.True(dialog.Node.ActiveSelf);
        Assert.False(string.IsNullOrEmpty(dialog.m_Icon_Clothes.Sprite));
    }
}
