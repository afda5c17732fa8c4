using Engine;

namespace Game.Rewards;

/// <summary>
/// Part of the reward pop-up: shows the coin collect control on days 1 to 5 and the gift control on
/// day 6, once the calendar has decided the day.
/// </summary>
public class DailyRewardControls : Behaviour
{
    public GameObject? collectControl;
    public GameObject? sixthDayControl;

    protected override void Start()
    {
        bool sixth = DailyRewards.LevelReward >= 6;
        collectControl?.SetActive(!sixth);
        sixthDayControl?.SetActive(sixth);
    }
}
