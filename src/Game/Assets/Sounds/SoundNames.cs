namespace Game.Assets.Sounds;

/// <summary>The names of every sound clip, for <see cref="GameSounds.Get"/>; one per sound cue.</summary>
public static class SoundNames
{
    public const string ButtonClick = "button_click";
    public const string MenuMusic = "menu_music";
    public const string BasketDrag = "basket_drag";
    public const string ItemDrop = "item_drop";
    public const string ItemPick = "item_pick";
    public const string BasketFull = "basket_full";
    public const string ItemDone = "item_done";
    public const string CashRegister = "cash_register";
    public const string Coin = "coin";
    public const string Win = "win";
    public const string Fail = "fail";
    public const string SliceFruit = "fruit_slice";
    public const string SplashFruit = "fruit_splash";
    public const string Bomb = "bomb";
    public const string Rubbing = "rubbing";
    public const string Mixer = "mixer";
    public const string Bite = "bite";
    public const string RightFood = "right_food";
    public const string WrongFood = "wrong_food";
    public const string Star = "star";

    /// <summary>The clips made to loop seamlessly: the ones that sound until their cue stops them.</summary>
    public static readonly string[] Loops = [MenuMusic, BasketDrag, Rubbing, Mixer];
}
