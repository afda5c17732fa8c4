using Engine;

namespace Game.App;

/// <summary>Sits in the first scene; its animation (or a control) calls <see cref="LoadSpashScreen"/>.</summary>
public sealed class IntroLoading : Behaviour
{
    public void LoadSpashScreen() => Scenes.LoadScene(Game.Scenes.SceneList.Splash);
}
