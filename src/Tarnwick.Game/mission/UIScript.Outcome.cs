using Tarnwick.Engine;

namespace Tarnwick.Game;

/// <summary>The mission's outcome: result sounds and dialogs, the unlock, the score total and the rate prompt.</summary>
public sealed partial class UIScript
{
    public const string SuccessSoundName = "SuccessSOUND", FailSoundName = "FailSOUND";
    private static int LastMission => General.MissionCount - 1;
    private const int ScaleForStorePage = 3; // ratings above this are asked to say so on the store page

    /// <summary>May be called more than once; each call plays the sound and schedules the dialog again.</summary>
    public void SuccessFunction()
    {
        successFlag = true;
        SoundSourceNamed(SuccessSoundName)?.Play();
        Invoke(nameof(Dia_Success), 2f);
        scoreText.Value = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Ignored once success has been reported: a run that succeeded cannot fail afterwards.</summary>
    public void FailFunction()
    {
        if (successFlag) return;
        SoundSourceNamed(FailSoundName)?.Play();
        Invoke(nameof(Dia_Failed), 1.5f);
    }

    public void Dia_Success()
    {
        Audio.Paused = true;
        Invoke(nameof(ShowRatePopup), 1.25f);
        UnlockNextMission();
        btn_pause.SetActive(false);
        dia_success.SetActive(true);
        DestroyEnvironmentCopy();
        // Saturates: a total near the largest integer must not wrap to a negative one.
        World.Store.SetInt(SavedKeys.TotalScore, (int)Math.Clamp((long)World.Store.GetInt(SavedKeys.TotalScore) + score, int.MinValue, int.MaxValue));
        World.Time.Scale = 0;
        World.Analytics.Send("lvl_finish", ("lvl", General.CurrentLevel + 1));
        AdRequests.MissionInterstitial();
    }

    public void Dia_Failed()
    {
        World.Time.Scale = 0;
        Audio.Paused = true;
        dia_failed.SetActive(true);
        AdRequests.MissionInterstitial();
        DestroyEnvironmentCopy();
        World.Analytics.Send("lvl_fail", ("lvl", General.CurrentLevel + 1));
    }

    /// <summary>Only the highest mission reached unlocks the next; the last mission has no next to unlock.</summary>
    private void UnlockNextMission()
    {
        var store = World.Store;
        // A damaged save's unlock below the first mission counts as the first mission.
        int unlocked = Math.Max(0, store.GetInt(SavedKeys.UnlockedLevels));
        if (unlocked == General.CurrentLevel)
            store.SetInt(SavedKeys.UnlockedLevels, unlocked + 1);
        if (store.GetInt(SavedKeys.UnlockedLevels) >= LastMission) store.SetInt(SavedKeys.UnlockedLevels, LastMission);
    }

    private void DestroyEnvironmentCopy()
    {
        if (instantiatedEnv is not null) GameObject.Destroy(instantiatedEnv);
    }

    /// <summary>Offered after every other mission (players' odd numbers), until the player has rated once.</summary>
    public void ShowRatePopup()
    {
        if (General.CurrentLevel % 2 != 0 || World.Store.GetInt(SavedKeys.GameRated) != 0) return;
        rateUsPopup.SetActive(true);
    }

    /// <summary>A star button's rating, 1 to the number of faces; anything else is not a rating and is ignored.</summary>
    public void Stars(int num)
    {
        if (num < 1 || num > emojis.Length) return;
        World.Store.SetInt(SavedKeys.GameRated, 1);
        for (int i = 0; i < num && i < stars.Length; i++) stars[i].SetActive(true);
        emojis[num - 1].SetActive(true);
        rateGroup.SetActive(false);
        rateUsResponse.Value = "Thank You!";
        if (num > ScaleForStorePage)
        {
            Invoke(nameof(RateUs), 1.2f);
            Invoke(nameof(NoThanks), 0.5f);
        }
        else Invoke(nameof(NoThanks), 1.25f);
    }

    public void RateUs() => World.Platform.OpenUrl(GameLinks.Of(World).StorePage);

    public void NoThanks() => rateUsPopup.SetActive(false);
}
