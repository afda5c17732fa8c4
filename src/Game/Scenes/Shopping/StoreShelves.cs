using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;
using Game.Assets.Art;
using Game.Games.Shopping;
using Game.Sound;

namespace Game.Scenes.Shopping;

/// <summary>What the shelves builder made: the scroll view, its moving content, the articles by department and the register's anchor.</summary>
public sealed record StoreParts(GameObject Scroll, GameObject Content, GameObject[][] Departments, GameObject RegisterAnchor);

/// <summary>
/// "StoreScroll": the store's shelves in a horizontal scroll view to the right of the list. Each
/// department has a coloured backboard with two planks of articles; every slot shows its article's
/// picture, with the invisible draggable article lying on top. The checkout lane with the register's
/// anchor comes after the last department.
/// </summary>
public static class StoreShelves
{
    /// <summary>The shelves' left edge, the screen height of their middle and their height.</summary>
    public const float Left = 380, MiddleY = 595, Height = 530;
    /// <summary>The view reaches from the floor to the shelves' top, so an article gliding back from the cart stays in sight.</summary>
    public const float ViewTop = MiddleY + Height / 2;
    public const float ArticleSize = 180;
    private const float Pitch = 230, SectionPad = 50, SectionGap = 70, Lead = 40;
    private const float RowY = 120;
    /// <summary>The empty stretch before the register that its trigger area reaches over, so it never rests on an article.</summary>
    public const float BeforeRegister = 560;
    /// <summary>Room after the register so the shelves can bring it all the way to the list.</summary>
    private const float AfterRegister = 1060;

    public static StoreParts Build(Transform canvas)
    {
        float viewWidth = 1920 - Left;
        var scrollObject = Widgets.Box(canvas, "StoreScroll", Widgets.BottomLeft, new Vector2(Left, 0), new Vector2(viewWidth, ViewTop), Vector2.Zero);
        // A see-through face so a finger anywhere in the store can drag the shelves; the articles that
        // scroll past the list's edge are clipped there.
        Widgets.Block(scrollObject, Color.Clear, catchesPointer: true);
        scrollObject.AddComponent<RectMask2D>();

        var content = Widgets.Box(scrollObject.Transform, "Content", new Vector2(0, 0.5f), new Vector2(0, MiddleY - ViewTop / 2), new Vector2(100, Height), new Vector2(0, 0.5f));
        var departments = new GameObject[StoreDepartments.All.Length][];
        float x = Lead;
        for (int d = 0; d < departments.Length; d++)
            departments[d] = Section(content.Transform, StoreDepartments.All[d], ref x);

        float registerX = x + BeforeRegister;
        var anchor = Widgets.Box(content.Transform, "CashRegisterTarget", new Vector2(0, 0.5f), new Vector2(registerX, CashRegisterPanel.StandY - MiddleY), new Vector2(10, 10));
        Checkout(content.Transform, registerX);
        Widgets.Rect(content).SizeDelta = new Vector2(registerX + AfterRegister, Height);

        var scroll = scrollObject.AddComponent<ScrollRect>();
        scroll.Content = Widgets.Rect(content);
        scroll.Horizontal = true;
        scroll.Vertical = false;
        scrollObject.AddComponent<ScrollingSoundHandler>();
        scrollObject.AddComponent<SceneLoopGuard>().loop = static sounds => sounds.basketDrag;
        return new StoreParts(scrollObject, content, departments, anchor);
    }

    private static GameObject[] Section(Transform content, StoreDepartment department, ref float x)
    {
        int columns = (department.Articles.Length + 1) / 2;
        float width = columns * Pitch + 2 * SectionPad;
        var section = Widgets.Box(content, department.Tag, new Vector2(0, 0.5f), new Vector2(x + width / 2, 0), new Vector2(width, Height));
        Widgets.Block(section, department.Color);
        var top = Widgets.Box(section.Transform, "Roof", Widgets.Top, new Vector2(0, -14), new Vector2(width, 28));
        Widgets.Block(top, Darker(department.Color));
        Plank(section.Transform, RowY - ArticleSize / 2 - 10, width);
        Plank(section.Transform, -RowY - ArticleSize / 2 - 10, width);

        var articles = new GameObject[department.Articles.Length];
        for (int i = 0; i < articles.Length; i++)
        {
            int column = i % columns, row = i / columns;
            var position = new Vector2((column - (columns - 1) / 2f) * Pitch, row == 0 ? RowY : -RowY);
            articles[i] = Article(section.Transform, department, department.Articles[i], position);
        }
        x += width + SectionGap;
        return articles;
    }

    private static void Plank(Transform section, float y, float width) =>
        Widgets.Picture(section, "Plank", ArtNames.Shelf, new Color(0.7f, 0.5f, 0.3f), Widgets.Center, new Vector2(0, y), new Vector2(width - 16, 60))
            .PreserveAspect = false;

    /// <summary>A slot showing the article's picture, and the draggable article itself on top of it.</summary>
    private static GameObject Article(Transform section, StoreDepartment department, StoreArticle article, Vector2 position)
    {
        var slot = Widgets.Box(section, article.Name + "Slot", Widgets.Center, position, new Vector2(ArticleSize, ArticleSize));
        Widgets.Picture(slot, article.Art, department.Color);

        var item = Widgets.Box(slot.Transform, article.Name, Widgets.Center, Vector2.Zero, new Vector2(ArticleSize, ArticleSize));
        Widgets.Picture(item, article.Art, Color.White, catchesPointer: true);
        item.Tag = department.Tag;
        Widgets.TriggerArea(item, new Vector2(ArticleSize * 0.8f, ArticleSize * 0.8f));
        var drag = item.AddComponent<ItemDragShopping>();
        drag.returnToStartPosition = true;
        drag.draggingSpeed = 14f;
        return item;
    }

    /// <summary>The checkout lane: a golden backboard with a few treats on its planks around the register.</summary>
    private static void Checkout(Transform content, float registerX)
    {
        var lane = Widgets.Box(content, "Checkout", new Vector2(0, 0.5f), new Vector2(registerX + 200, 0), new Vector2(900, Height));
        Widgets.Block(lane, new Color(1f, 0.88f, 0.5f));
        Widgets.Block(Widgets.Box(lane.Transform, "Roof", Widgets.Top, new Vector2(0, -14), new Vector2(900, 28)), new Color(0.95f, 0.66f, 0.2f));
        Plank(lane.Transform, RowY - ArticleSize / 2 - 10, 900);
        Widgets.Picture(lane.Transform, "Gift", ArtNames.Gift, Palette.Berry, Widgets.Center, new Vector2(300, RowY), new Vector2(170, 170));
        Widgets.Picture(lane.Transform, "Star", ArtNames.StarFilled, Palette.StarGold, Widgets.Center, new Vector2(130, RowY), new Vector2(130, 130));
        Widgets.Picture(lane.Transform, "Coins", ArtNames.Coin, Palette.Sun, Widgets.Center, new Vector2(330, -RowY), new Vector2(150, 150));
    }

    private static Color Darker(Color c) => new(c.R * 0.8f, c.G * 0.8f, c.B * 0.8f, c.A);
}
