using BenchmarkDotNet.Attributes;
using Engine;
using Game.App;
using Game.Games.Shopping;
using Game.Scenes;

namespace Benchmarks;

/// <summary>
/// One frame of the living hub (clouds, figures, banner; with the carousel of bobbing cards open) and of
/// the win screen after its celebration (girl hopping, next button breathing), all systems included.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class HubAndWinFrameBenchmark
{
    public enum Screen { Hub, HubCarousel, WinScreen }

    private HeadlessHost _host = null!;

    [Params(Screen.Hub, Screen.HubCarousel, Screen.WinScreen)]
    public Screen Shown { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = BenchScene.Open(Shown == Screen.WinScreen ? MiniGames.Shopping : SceneList.Hub, ToDoScript.TutorialKey);
        _host.Step(10);
        var menu = GameObject.Find("Canvas")!.GetComponent<MenuManager>()!;
        if (Shown == Screen.HubCarousel) menu.ShowMenu(GameObject.Find("Canvas")!.Transform.Find("PopUps/ScrollRect")!.GameObject);
        if (Shown == Screen.WinScreen)
        {
            // As the store does on reaching the register: the watch stops and the stars are awarded.
            Game.Games.DragDrop.StopwatchScript.stopTimer = true;
            menu.UpdateStars(3);
            menu.SetWinPicture(Game.Assets.Art.ArtNames.BasketFull);
            menu.DisplayWinScreen("Congratulations!\nYou got all the items", 0f);
        }
        // Past the banner's arrival, the pop-ups' openings and the win screen's confetti.
        _host.StepSeconds(8f);
    }

    [Benchmark]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
