using Engine;
using Engine.UI;
using Engine.Animation;
using Game.App;

namespace Game.UI;

/// <summary>
/// The grown-up check before an address leaves the game: a pop-up asks for a two-digit number written
/// in words, to be tapped on a keypad. Only the right digits in order let the address go; a wrong digit,
/// the close control or the back key end the check and nothing is opened.
/// </summary>
public class ParentalGate : Behaviour, IParentalGate
{
    public const string PopUpName = "ParentalGate";

    public Text? questionText;
    /// <summary>The digits tapped so far ("7 _"), on a plate that shakes red at a wrong one.</summary>
    public Text? enteredText;

    /// <summary>How long a wrong digit's cue shows before the check closes.</summary>
    public const float WrongCueSeconds = 0.25f;

    private ParentalGateQuestion? _question;
    private Action? _passed;

    public ParentalGateQuestion? Question => _question;
    public bool IsAsking => _passed != null;

    public void Ask(Action passed)
    {
        CancelInvoke(nameof(CloseAfterWrongDigit));
        _question = ParentalGateQuestion.Draw(GameObject.Scene?.Runtime.Random ?? new RandomSource());
        _passed = passed;
        if (questionText != null) questionText.text = "Grown-ups only:\ntap " + _question.Words;
        ShowEntered(Blank, Blank);
        if (Manager() is { } manager) manager.ShowPopUpMenu(GameObject);
        else GameObject.SetActive(true);
    }

    /// <summary>Bound to the keypad's digit buttons.</summary>
    public void PressDigit(int digit)
    {
        if (_question == null || _passed == null) return;
        int first = _question.Number / 10;
        bool second = _question.DigitsEntered == 1;
        var answer = _question.Press(digit);
        if (answer == GateAnswer.Pending) { ShowEntered(Digit(digit), Blank); return; }
        var passed = _passed;
        if (answer == GateAnswer.Passed)
        {
            ShowEntered(Digit(first), Digit(digit));
            Finish();
            passed();
            return;
        }
        // Wrong: the digit shows on the plate, which shakes red; then the digits clear and the check closes.
        Log.Info("Grown-up check failed; nothing opened");
        _passed = null;
        _question = null;
        if (second) ShowEntered(Digit(first), Digit(digit));
        else ShowEntered(Digit(digit), Blank);
        if (enteredText != null && enteredText.Transform.Parent is { } plate) WrongMoveCue.Play(plate.GameObject);
        Invoke(nameof(CloseAfterWrongDigit), WrongCueSeconds);
    }

    public void CloseAfterWrongDigit()
    {
        ShowEntered(Blank, Blank);
        Finish();
    }

    private const string Blank = "_";
    private static readonly string[] Digits = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];
    private static string Digit(int d) => d is >= 0 and <= 9 ? Digits[d] : Blank;

    private void ShowEntered(string first, string second)
    {
        if (enteredText != null) enteredText.text = first + " " + second;
    }

    /// <summary>Bound to the close control.</summary>
    public void Close()
    {
        if (_passed != null) Log.Info("Grown-up check closed; nothing opened");
        Finish();
    }

    protected override void Update()
    {
        // The back key closes pop-ups through the menu manager: a closing check answers nothing.
        if (_passed != null && GetComponent<Menu>() is { } menu && GetComponent<Animator>() != null && !menu.IsOpen) Close();
    }

    private static MenuManager? Manager() => GameObject.Find("Canvas")?.GetComponent<MenuManager>();

    protected override void OnDisable() => _passed = null;

    private void Finish()
    {
        _passed = null;
        _question = null;
        if (Manager() is { } manager) manager.ClosePopUpMenu(GameObject);
        else GameObject.SetActive(false);
    }
}
