using Engine;
using Game.App;

namespace Game.Ads;

/// <summary>The grown-ups' adverts switch: off, no banner or full-screen advert is asked for or shown, and a banner showing goes at once.</summary>
public static class AdvertSwitch
{
    public static void Set(Engine.Storage.IPreferences prefs, bool on)
    {
        GrownUpsSettings.SetAdvertsOn(prefs, on);
        if (on) return;
        var scenes = Runtime.Current?.Scenes;
        if (scenes == null) return;
        // On its own canvas, or in a screen's banner slot.
        foreach (var root in scenes.AllRoots().ToArray())
        {
            if (root.Name == HouseAdvertPresenter.BannerName) GameObject.Destroy(root);
            else if (root.Transform.Find(HouseAdvertPresenter.SlotName + "/" + HouseAdvertPresenter.BannerName) is { } inSlot)
                GameObject.Destroy(inSlot.GameObject);
        }
    }
}
