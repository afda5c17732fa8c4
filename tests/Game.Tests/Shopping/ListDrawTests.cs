using Engine;
using Engine.Imaging;
using Engine.Rendering;
using Engine.Storage;
using Engine.UI;
using Game.Games.Shopping;
using Game.Tests.Shell;

namespace Game.Tests.Shopping;

/// <summary>The list's set-up draws, on a bare list whose only user of random numbers is the list itself.</summary>
public class ListDrawTests
{
    private sealed class BareList : IDisposable
    {
        /// <summary>
        /// The order matters: the statics are cleared and the preferences filled before the scene
        /// loads, since the list reads them as it sets itself up. The tutorial key is set to 1
        /// because this scene contains no tutorial to show.
        /// </summary>
        public BareList(int seed, int[] departmentSizes)
        {
            GameRun.ResetStatics();
            ToDoScript.ResetStatics();
            var prefs = new MemoryPreferences();
            prefs.SetInt(ToDoScript.TutorialKey, 1);
            Host = new HeadlessHost(prefs, seed);
            Host.Runtime.Scenes.Register("List", _ => Build(departmentSizes));
            Host.Runtime.Scenes.LoadNow(0);
            Host.Step();
        }

        public HeadlessHost Host { get; }
        public ToDoScript List { get; private set; } = null!;
        public GameObject Boy { get; private set; } = null!;
        public GameObject Girl { get; private set; } = null!;

        /// <summary>
        /// Reproduces just the child order that the list relies on: one child ahead of the lines,
        /// then per line a picture at 0, a count at 1 and a holder with two inactive marks at 2.
        /// Changing the order in which objects are created changes those indices.
        /// </summary>
        private void Build(int[] sizes)
        {
            var canvas = Ui.CreateCanvas();
            var list = Ui.Centered("List", canvas.Transform, default, new(300, 600));
            // Takes up child 0, so that line k ends up at child k + 1.
            Ui.Centered("Unused", list.Transform, default, new(10, 10));
            for (int k = 0; k < ToDoScript.Lines; k++)
            {
                var line = Ui.Centered("Line" + k, list.Transform, default, new(300, 100));
                Ui.Centered("Picture", line.Transform, default, new(90, 90)).AddImage();
                Ui.Centered("Count", line.Transform, default, new(90, 90)).AddText("", null, 40);
                var done = Ui.Centered("Done", line.Transform, default, new(90, 90));
                Ui.Centered("Mark0", done.Transform, default, new(90, 90)).SetActive(false);
                Ui.Centered("Mark1", done.Transform, default, new(90, 90)).SetActive(false);
            }
            var departments = new GameObject[ToDoScript.Lines][];
            for (int d = 0; d < departments.Length; d++)
            {
                departments[d] = new GameObject[sizes[d]];
                for (int i = 0; i < sizes[d]; i++)
                {
                    var article = Ui.Centered($"D{d}A{i}", canvas.Transform, default, new(100, 100));
                    // Gives each article a sprite of its own; with a shared one, the comparison of
                    // pictures by reference could not tell a wrong article from the right one.
                    article.AddImage(new Sprite(new Texture($"d{d}a{i}", new Bitmap(1, 1))));
                    departments[d][i] = article;
                }
            }
            Boy = new GameObject("Boy");
            Girl = new GameObject("Girl");
            // The component is added before its fields are filled, so its draws, which need the
            // departments and both figures, can only come after this method has assigned them.
            List = list.AddComponent<ToDoScript>();
            (List.fruits, List.vegetables, List.drinks, List.toys, List.clothes) = (departments[0], departments[1], departments[2], departments[3], departments[4]);
            (List.boy, List.girl) = (Boy, Girl);
        }

        public string Label(int k) => List.Transform.GetChild(k + 1).GetChild(1).GameObject.GetComponent<Text>()!.text;
        public Sprite? Picture(int k) => List.Transform.GetChild(k + 1).GetChild(0).GameObject.GetComponent<Image>()!.Sprite;

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Articles per department, 19 in all. The third differs from the rest, so a draw made with
    /// another department's size can show up.
    /// </summary>
    private static readonly int[] StoreSizes = [4, 4, 3, 4, 4];

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(2024)]
    public void The_figure_then_five_articles_then_five_quantities_are_drawn_in_that_order(int seed)
    {
        using var bare = new BareList(seed, StoreSizes);

        // The same seed gives the same sequence, so each Range call here must match one made by
        // the list, in the same order and with the same bounds. One draw more, fewer or swapped
        // shifts all that follow.
        var expected = new RandomSource(seed);
        bool boyStays = expected.Range(0f, 100f) <= 50f;
        // The cast cuts off the fraction: for 4 articles the range ends at 3.999 and yields 0 to
        // 3, for 3 articles it ends at 2.999 and yields 0 to 2. ToArray is needed for the order,
        // because a lazy Select would put off these draws until after the quantities.
        var articles = StoreSizes.Select(n => (int)expected.Range(0f, n - 0.001f)).ToArray();
        // Between 1 and 3.99, cut to a whole number, gives 1, 2 or 3.
        var quantities = StoreSizes.Select(_ => (int)expected.Range(1f, 3.99f)).ToArray();

        Assert.Equal(boyStays, bare.Boy.ActiveSelf);
        Assert.Equal(!boyStays, bare.Girl.ActiveSelf);
        for (int k = 0; k < ToDoScript.Lines; k++)
        {
            var chosen = bare.List.Department(k)[articles[k]];
            // Compares by reference: the static must hold the department's own object, not a copy
            // under the same name.
            Assert.Same(chosen, ToDoScript.groceries[k]);
            Assert.Equal(quantities[k], ToDoScript.quantity[k]);
            Assert.Equal("x " + quantities[k], bare.Label(k));
            Assert.Same(chosen.GetComponent<Image>()!.Sprite, bare.Picture(k));
        }
    }

    [Fact]
    public void Over_many_lists_quantities_are_1_to_3_and_every_article_and_both_figures_come_up()
    {
        var quantities = new HashSet<int>();
        var articles = new HashSet<string>();
        var figures = new HashSet<bool>();
        for (int seed = 0; seed < 120; seed++)
        {
            using var bare = new BareList(seed, StoreSizes);
            quantities.UnionWith(ToDoScript.quantity);
            // Names such as D0A1 and D3A1 contain the department, so equal positions in different
            // departments count separately.
            articles.UnionWith(ToDoScript.groceries.Select(g => g!.Name));
            figures.Add(bare.Boy.ActiveSelf);
        }
        Assert.Equal(new[] { 1, 2, 3 }, quantities.Order());
        // All 19 articles must have turned up within the 120 seeds. An upper bound that cut off
        // the last article of a department would leave the set short.
        Assert.Equal(StoreSizes.Sum(), articles.Count);
        Assert.Equal(2, figures.Count);
    }

    [Fact]
    public void A_department_of_one_article_always_yields_it()
    {
        // With one article the range is 0 to 0.999, which is cut to index 0 whatever the seed.
        for (int seed = 0; seed < 40; seed++)
        {
            using var bare = new BareList(seed, [1, 1, 1, 1, 1]);
            for (int k = 0; k < ToDoScript.Lines; k++) Assert.Equal($"D{k}A0", ToDoScript.groceries[k]!.Name);
        }
    }
}
