/*
 * Checks the loading screen between scenes: its place in the scene list, its five-second bar with
 * an icon riding on the edge, and the mode that passes straight through. The tests load the screen
 * by name, advance the harness and then ask which scene is active.
 */
using CloneGym.Engine.Core;
using CloneGym.Game.Scenes;
using CloneGym.Game.Tests.Support;
using CloneGym.Game.Ui;

namespace CloneGym.Game.Tests.Fight;

public sealed class LoadingScreenTests
{
    [Fact]
    public void The_hub_stands_right_after_the_loading_screen_and_the_fight_after_the_hub()
    {
        using var game = new GameHarness();
        var names = game.Runtime.Scenes.Names;

        Assert.Equal(names.ToList().IndexOf(LoadingScreen.Name) + 1, names.ToList().IndexOf(HubScene.Name));
        Assert.Equal(["LoadingScene", "HubScene", "TempFightingScene"], names.Take(3));
    }

    [Fact]
    public void The_bar_fills_in_five_seconds_with_the_icon_on_its_edge_and_then_the_hub_loads()
    {
        using var game = new GameHarness();
        game.Runtime.Scenes.LoadNow(LoadingScreen.Name);
        game.Tick();
        var loader = game.Find<LoadScene>();
        var width = loader.fill!.rectTransform.rect.width;
        Assert.Equal(-width / 2f, loader.iconAnchor!.anchoredPosition.X, 1);

        game.Wait(2.5f);
        // A frame of zero length lets the icon catch up with the bar without moving time on.
        game.Runtime.Tick(0f);
        Assert.InRange(loader.fill.fillAmount, 0.6f, 0.95f);
        // The icon's position is measured from the bar's centre: at a fill of 0.75 and a width of
        // 400 it stands at 300 - 200 = 100.
        Assert.Equal(width * loader.fill.fillAmount - width / 2f, loader.iconAnchor.anchoredPosition.X, 1);
        // This brings the total to about 4.9 s, still short of five; the next wait crosses the
        // limit.
        game.Wait(2.4f);
        Assert.Equal(LoadingScreen.Name, SceneManager.GetActiveScene().name);

        game.Wait(0.2f);
        Assert.Equal(HubScene.Name, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_pass_through_loader_never_moves_its_icon_and_loads_the_next_scene_on_its_first_frame()
    {
        using var game = new GameHarness();
        game.Runtime.Scenes.LoadNow(LoadingScreen.Name);
        var loader = game.Find<LoadScene>();
        // The flag has to be set between loading the scene and its first frame, because that frame
        // already acts on it.
        loader.idk = true;
        var icon = loader.iconAnchor!.anchoredPosition;

        game.Tick();
        Assert.Equal(icon, loader.iconAnchor.anchoredPosition);
        game.Tick();

        Assert.Equal(HubScene.Name, SceneManager.GetActiveScene().name);
    }
}
