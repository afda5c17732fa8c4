using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Games.DragDrop;

namespace Game.Scenes.Classification;

/// <summary>The three item sets, switched off until the game picks one: each set's things lie on the floor in a row.</summary>
public static class ClassificationItems
{
    /// <summary>Height of the row of things below the middle of the screen.</summary>
    public const float FloorY = -330;
    public const float Size = 190;
    public const float AreaRadius = 70;
    private const float RowWidth = 1500;

    public static GameObject[] Build(Transform content)
    {
        var sets = new GameObject[ClassificationKinds.ItemSets.Length];
        for (int s = 0; s < sets.Length; s++)
        {
            var set = Widgets.Fill(content, "ItemSet" + s);
            var things = ClassificationKinds.ItemSets[s];
            for (int i = 0; i < things.Length; i++)
            {
                float x = things.Length == 1 ? 0 : (i / (things.Length - 1f) - 0.5f) * RowWidth;
                // A little up and down, as things lie about on a floor.
                float y = FloorY + (i % 2 == 0 ? 20 : -20);
                Thing(set.Transform, things[i], i, new Vector2(x, y));
            }
            set.SetActive(false);
            sets[s] = set;
        }
        return sets;
    }

    private static void Thing(Transform set, Thing thing, int index, Vector2 position)
    {
        var item = Widgets.Box(set, thing.Kind.Tag + (index + 1), Widgets.Center, position, new Vector2(Size, Size));
        Widgets.Picture(item, thing.Pictures[0], Color.White, catchesPointer: true);
        item.Tag = thing.Kind.Tag;
        var area = item.AddComponent<CircleCollider2D>();
        area.IsTrigger = true;
        area.Radius = AreaRadius;
        var drag = item.AddComponent<ClassificationDragController>();
        drag.draggingSpeed = 14f;
        drag.returnToStartPosition = true;
        drag.scaleWhenGrabbed = true;
        drag.scaleVector = new Vector3(1.25f, 1.25f, 1f);
        // The thing floats a little above the finger, so the child sees what it carries.
        drag.offsetVector = new Vector3(0f, 40f, 0f);
        drag.sprites = Array.ConvertAll(thing.Pictures, ArtSprites.Get);
    }
}
