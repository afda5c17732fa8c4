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

    private ParentalGateQuestion? _question;
    private Action? _passed;

    public ParentalGateQuestion? Question => _question;
    public bool IsAsking => _passed != null;

    public void Ask(Action passed)
    {
        _question = ParentalGateQuestion.Draw(GameObject.Scene?.Runtime.Random ?? new RandomSource());
        _passed = passed;
        if (questionText != null) questionText.text = "Grown-ups only:\ntap " + _question.Words;
        if (Manager() is { } manager) manager.ShowPopUpMenu(GameObject);
        else GameObject.SetActive(true);
    }

    /// <summary>Bound to the keypad's digit buttons.</summary>
    public void PressDigit(int digit)
    {
        if (_question == null || _passed == null) return;
        var answer = _question.Press(digit);
        if (answer == GateAnswer.Pending) return;
        var passed = _passed;
        Finish();
        if (answer == GateAnswer.Passed) passed();
        else Log.Info("Grown-up check failed; nothing opened");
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
