using Engine;
using Game.Ads;

namespace Game.Scenes;

/// <summary>
/// The objects that ask for adverts. One placement per screen: the hub takes the banner, the loading
/// screen after a finished game takes the interstitial; never at launch.
/// </summary>
public static class AdvertPlacements
{
    public static Banner_new Banner(Transform parent) => Child(parent, "Banner").AddComponent<Banner_new>();

    public static Interstitial_new Interstitial(Transform parent) => Child(parent, "Interstitial").AddComponent<Interstitial_new>();

    private static GameObject Child(Transform parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, false);
        return go;
    }
}
