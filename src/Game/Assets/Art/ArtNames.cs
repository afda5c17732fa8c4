namespace Game.Assets.Art;

/// <summary>
/// The names of every picture the game paints, for <see cref="GameArt.Get"/>. The arrays group
/// pictures that games pick by number (potion number, cookie number, department, ...).
/// </summary>
public static class ArtNames
{
    // Hub cards, one per mini-game.
    public const string CardShopping = "card_shopping";
    public const string CardClassification = "card_classification";
    public const string CardPotion = "card_potion";
    public const string CardCleanUp = "card_cleanup";
    public const string CardFruitSlice = "card_fruit_slice";
    public const string CardFeed = "card_feed";

    // Store articles by department.
    public const string Apple = "fruit_apple";
    public const string Banana = "fruit_banana";
    public const string Pear = "fruit_pear";
    public const string Grapes = "fruit_grapes";
    public const string Carrot = "veg_carrot";
    public const string Tomato = "veg_tomato";
    public const string Broccoli = "veg_broccoli";
    public const string Corn = "veg_corn";
    /// <summary>
    /// Drinks have three articles where the other departments have four, so index 3 throws in this
    /// row of Departments; pick within the row's own Length.
    /// </summary>
    public const string Milk = "drink_milk";
    public const string Juice = "drink_juice";
    public const string Water = "drink_water";
    public const string Ball = "toy_ball";
    /// <summary>
    /// The key is shorter than the member name, so a key built from the name would not be found;
    /// refer to the constant.
    /// </summary>
    public const string TeddyBear = "toy_teddy";
    /// <summary>
    /// Here toy_ serves both as the group prefix and as part of the name; the key is not
    /// toy_toy_car.
    /// </summary>
    public const string ToyCar = "toy_car";
    public const string Duck = "toy_duck";
    public const string TShirt = "clothes_tshirt";
    public const string Sock = "clothes_sock";
    public const string Hat = "clothes_hat";
    public const string Shorts = "clothes_shorts";

    // The store.
    public const string Shelf = "shelf";
    public const string Basket = "basket";
    public const string Wheel = "wheel";
    public const string CashRegister = "cash_register";
    public const string CashDrawer = "cash_drawer";
    public const string Wallet = "wallet";
    public const string Coin = "coin";
    public const string Boy = "boy";
    public const string Girl = "girl";
    public const string GirlCheering = "girl_cheering";

    /// <summary>Closed eyes, laid over the boy's or the girl's eyes for a blink.</summary>
    public const string EyesClosed = "eyes_closed";
    public const string ShoppingList = "shopping_list";
    public const string Tick = "tick";
    public const string Hand = "hand";

    // Potions in potion-number order, cookies in cookie-number order, and the mixer.
    public const string PotionRed = "potion_red";
    public const string PotionOrange = "potion_orange";
    public const string PotionYellow = "potion_yellow";
    public const string PotionGreen = "potion_green";
    public const string PotionCyan = "potion_cyan";
    public const string PotionBlue = "potion_blue";
    public const string PotionPurple = "potion_purple";
    public const string PotionPink = "potion_pink";
    /// <summary>
    /// The key shortens the name to choco_chip, so text typed from the member name would miss it.
    /// </summary>
    public const string CookieChocolateChip = "cookie_choco_chip";
    public const string CookieStar = "cookie_star";
    public const string CookieHeart = "cookie_heart";
    public const string CookieSprinkles = "cookie_sprinkles";
    public const string CookieFlower = "cookie_flower";
    public const string Mixer = "mixer";

    /// <summary>White liquid for the mixer, meant to be tinted to the colour being mixed.</summary>
    public const string MixerLiquid = "mixer_liquid";
    public const string Smoke = "smoke";
    /// <summary>The mixer's lid, hinged at its left end.</summary>
    public const string MixerLid = "mixer_lid";
    /// <summary>White stream of liquid falling from a tipped bottle, meant to be tinted to the potion's colour.</summary>
    public const string PourStream = "pour_stream";

    // Classification: the places things belong.
    public const string ToyBox = "place_toy_box";
    public const string Wardrobe = "place_wardrobe";
    public const string Fridge = "place_fridge";
    public const string SpotCubby = "spot_cubby";
    public const string SpotHook = "spot_hook";
    public const string SpotPlate = "spot_plate";
    public const string BasketToys = "basket_toys";
    public const string BasketClothes = "basket_clothes";
    public const string BasketFood = "basket_food";

    /// <summary>White cut-out of one bite, for the cookie's bite masks.</summary>
    public const string BiteMask = "bite_mask";

    // Room clean-up: dirt, the tools that clean it, rubbish and the bin.
    public const string DirtDust = "dirt_dust";
    public const string DirtCrack = "dirt_crack";
    public const string DirtStain = "dirt_stain";
    public const string DirtMud = "dirt_mud";
    public const string DirtPuddle = "dirt_puddle";
    public const string ToolDuster = "tool_duster";
    public const string ToolBroom = "tool_broom";
    public const string ToolSponge = "tool_sponge";
    public const string ToolCloth = "tool_cloth";
    public const string ToolRoller = "tool_roller";
    public const string ToolMop = "tool_mop";
    public const string ToolTrowel = "tool_trowel";
    public const string TrashPeel = "trash_peel";
    public const string TrashPaper = "trash_paper";
    /// <summary>
    /// A piece of rubbish, listed in Trash beside the peel and the bottle. The container is Bin,
    /// under its own key.
    /// </summary>
    public const string TrashCan = "trash_can";
    public const string TrashBottle = "trash_bottle";
    public const string TrashCore = "trash_apple_core";
    public const string Bin = "bin";

    /// <summary>A white round plate under a group icon, meant to be tinted to its kind's colour.</summary>
    public const string IconPlate = "icon_plate";

    // Fruit slicing: whole fruit, their juice splashes (same order), the bomb and its explosion.
    public const string SliceWatermelon = "slice_watermelon";
    public const string SliceOrange = "slice_orange";
    /// <summary>
    /// One of three apple pictures: fruit_apple is the store article, slice_apple the fruit to
    /// slice and trash_apple_core the rubbish. Swapping them compiles and shows the wrong picture
    /// without an error.
    /// </summary>
    public const string SliceApple = "slice_apple";
    public const string SlicePineapple = "slice_pineapple";
    public const string SliceStrawberry = "slice_strawberry";
    public const string SliceLemon = "slice_lemon";
    /// <summary>
    /// The splashes follow the order of the slice constants above; Splashes and SliceFruits repeat
    /// that order.
    /// </summary>
    public const string SplashWatermelon = "splash_watermelon";
    public const string SplashOrange = "splash_orange";
    public const string SplashApple = "splash_apple";
    public const string SplashPineapple = "splash_pineapple";
    public const string SplashStrawberry = "splash_strawberry";
    public const string SplashLemon = "splash_lemon";
    public const string Bomb = "bomb";
    public const string Explosion = "explosion";

    // Feed the animal.
    public const string Penguin = "penguin";
    public const string PenguinEating = "penguin_eating";
    public const string FoodFish = "food_fish";
    public const string FoodShrimp = "food_shrimp";
    public const string FoodIceCream = "food_icecream";
    public const string FoodDonut = "food_donut";
    public const string FoodCheese = "food_cheese";
    public const string Treadmill = "treadmill";
    public const string FoodButton = "feed_button";

    // Interface.
    public const string StarFilled = "star_filled";
    public const string StarEmpty = "star_empty";
    public const string ButtonPause = "btn_pause";
    public const string ButtonHome = "btn_home";
    public const string ButtonRestart = "btn_restart";
    public const string ButtonNext = "btn_next";
    public const string ButtonPlay = "btn_play";
    public const string ButtonClose = "btn_close";
    public const string ButtonSoundOn = "btn_sound_on";
    public const string ButtonSoundOff = "btn_sound_off";
    public const string ButtonLeft = "btn_left";
    public const string ButtonRight = "btn_right";
    public const string ButtonCoin = "btn_coin";
    public const string ButtonBlank = "btn_blank";
    public const string ButtonYes = "btn_yes";
    public const string DayMarker = "day_marker";
    public const string DayMarkerToday = "day_marker_today";
    public const string Gift = "gift";
    public const string RateStar = "rate_star";
    public const string RateStarEmpty = "rate_star_empty";
    public const string Logo = "logo";
    public const string ProgressFrame = "progress_frame";
    public const string ProgressFill = "progress_fill";
    public const string Panel = "panel";
    public const string PanelWide = "panel_wide";
    public const string Stopwatch = "stopwatch";
    public const string StopwatchNeedle = "stopwatch_needle";

    // Pictures that carry a message: leaving, a finished trip, nothing left, grown-ups only, the sky.
    public const string Door = "door";
    public const string BasketFull = "basket_full";
    public const string PlateEmpty = "plate_empty";
    public const string GrownUp = "grown_up";
    public const string Cloud = "cloud";

    /// <summary>A white confetti piece, tinted when thrown.</summary>
    public const string Confetti = "confetti";

    // The grown-ups' corner, the rest screen and the program's icon.
    public const string Padlock = "padlock";
    public const string SleepingBear = "sleeping_bear";
    public const string Moon = "moon";
    public const string SleepZ = "sleep_z";
    public const string AppIcon = "app_icon";

    // Effects: a soft white glow and a sparkle for particles and swipe trails.
    public const string Glow = "fx_glow";
    /// <summary>
    /// The key drops the word Particle and takes the fx_ prefix it shares with Glow; both are also
    /// listed in Tintable.
    /// </summary>
    public const string SparkleParticle = "fx_sparkle";

    // Backgrounds (wide scenes).
    public const string BackgroundStore = "bg_store";
    public const string BackgroundKitchen = "bg_kitchen";
    public const string BackgroundRoom = "bg_room";
    public const string BackgroundSky = "bg_sky";
    public const string BackgroundMeadow = "bg_meadow";

    /// <summary>
    /// Index 0 is shopping and index 5 is feeding. The elements are compile-time constants, so the
    /// arrays may stand in any textual order without one reading another field before it is set.
    /// </summary>
    public static readonly string[] Cards = [CardShopping, CardClassification, CardPotion, CardCleanUp, CardFruitSlice, CardFeed];

    /// <summary>Store articles by department number: fruits, vegetables, drinks, toys, clothes.</summary>
    public static readonly string[][] Departments =
    [
        [Apple, Banana, Pear, Grapes],
        [Carrot, Tomato, Broccoli, Corn],
        [Milk, Juice, Water],
        [Ball, TeddyBear, ToyCar, Duck],
        [TShirt, Sock, Hat, Shorts],
    ];

    public static readonly string[] Potions = [PotionRed, PotionOrange, PotionYellow, PotionGreen, PotionCyan, PotionBlue, PotionPurple, PotionPink];
    public static readonly string[] Cookies = [CookieChocolateChip, CookieStar, CookieHeart, CookieSprinkles, CookieFlower];
    public static readonly string[] Dirt = [DirtDust, DirtCrack, DirtStain, DirtMud, DirtPuddle];
    public static readonly string[] Tools = [ToolDuster, ToolBroom, ToolSponge, ToolCloth, ToolRoller, ToolMop, ToolTrowel];
    public static readonly string[] Trash = [TrashPeel, TrashPaper, TrashCan, TrashBottle, TrashCore];
    /// <summary>
    /// Must keep the same length and order as Splashes. Index 3 gives the pineapple here and the
    /// pineapple's splash there; adding a fruit to one array alone gives wrong colours of juice or
    /// an index out of range.
    /// </summary>
    public static readonly string[] SliceFruits = [SliceWatermelon, SliceOrange, SliceApple, SlicePineapple, SliceStrawberry, SliceLemon];

    /// <summary>The juice splash of each slicing fruit, index for index with <see cref="SliceFruits"/>.</summary>
    public static readonly string[] Splashes = [SplashWatermelon, SplashOrange, SplashApple, SplashPineapple, SplashStrawberry, SplashLemon];
    public static readonly string[] Foods = [FoodFish, FoodShrimp, FoodIceCream, FoodDonut, FoodCheese];
    public static readonly string[] Places = [ToyBox, Wardrobe, Fridge];
    /// <summary>A spot for one thing of a kind, in the kind order of <see cref="Places"/>: toys, clothes, food.</summary>
    public static readonly string[] Spots = [SpotCubby, SpotHook, SpotPlate];
    public static readonly string[] PlaceBaskets = [BasketToys, BasketClothes, BasketFood];

    /// <summary>Pictures painted white (or nearly) so that code can tint them to any colour.</summary>
    public static readonly string[] Tintable = [MixerLiquid, PourStream, Glow, SparkleParticle, BiteMask, IconPlate, Confetti];
    public static readonly string[] Backgrounds = [BackgroundStore, BackgroundKitchen, BackgroundRoom, BackgroundSky, BackgroundMeadow];
}
