using System.Numerics;
using Engine;
using Engine.Animation;

namespace Game.Scenes.RoomCleanUp;

/// <summary>The bin swallowing a piece of rubbish: it squashes, springs back with a wobble, and a sparkle rises from it.</summary>
public sealed class BinGulp : Behaviour
{
    public const string ClipName = "BinGulp";

    /// <summary>Called by name on the bin when a piece of rubbish goes in (<see cref="Game.Games.DragDrop.RoomCleanUpDrag.RubbishInMessage"/>).</summary>
    public void OnRubbishIn() => GameObject.GetComponent<ClipPlayer>()?.Play(ClipName);

    public static void AddTo(GameObject bin, GameObject sparkle)
    {
        var one = Vector3.One;
        var clip = new AnimationClip(ClipName, 0.6f)
            .Add(AnimationTrack.LocalScale("", Interpolation.Smooth,
                (0f, one), (0.1f, new Vector3(1.12f, 0.86f, 1)), (0.25f, new Vector3(0.94f, 1.08f, 1)), (0.4f, new Vector3(1.03f, 0.98f, 1)), (0.6f, one)))
            .Add(AnimationTrack.LocalRotation("", Interpolation.Smooth, (0f, 0f), (0.15f, 5f), (0.3f, -4f), (0.45f, 2f), (0.6f, 0f)))
            .Add(AnimationTrack.Active(sparkle.Name, (0f, true), (0.6f, false)))
            .Add(AnimationTrack.LocalPosition(sparkle.Name, Interpolation.Smooth, (0f, new Vector3(0, 120, 0)), (0.6f, new Vector3(0, 230, 0))))
            .Add(AnimationTrack.LocalScale(sparkle.Name, Interpolation.Smooth, (0f, new Vector3(0.3f, 0.3f, 1)), (0.3f, new Vector3(1.2f, 1.2f, 1)), (0.6f, Vector3.Zero)));
        bin.AddComponent<ClipPlayer>().AddClip(clip);
        bin.AddComponent<BinGulp>();
        sparkle.SetActive(false);
    }
}
