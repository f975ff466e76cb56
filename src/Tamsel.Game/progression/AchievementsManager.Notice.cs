using System.Numerics;
using Audio.Manager;
using Save.Manager;
using Tamsel.Engine;

namespace Tamsel.Progression;

// The notice that slides in when a row is reached: one at a time, a request while one runs is dropped.
public partial class AchievementsManager
{
    /// <summary>Anchored x of the notice when tucked away, outside its container's mask.</summary>
    public const float NoticeOut = 245f;
    /// <summary>Seconds the notice stays in before it slides out.</summary>
    public const float NoticeStay = 3f;

    private RectTransform? NoticeSlide =>
        EngineObject.Alive(MaskForNotification) && MaskForNotification!.transform.childCount > 0
            ? MaskForNotification.transform.GetChild(0) as RectTransform
            : null;

    /// <summary>
    /// Slides the notice in (<paramref name="show"/> true) after 1 to 4 s, with the notification sound and
    /// the "CheckPhone" voice once the tutorial is done, and out again 3 s later; or slides it out. The
    /// icon and text are not shown: the notice's picture is its own.
    /// </summary>
    public void showNotificationPhone(bool show, Sprite? icon, string text)
    {
        if (isRunningNotification) return;
        var slide = NoticeSlide;
        if (slide == null) return;
        MaskForNotification!.SetActive(true);
        isRunningNotification = true;

        if (!show)
        {
            slide.AnchoredMoveXTo(NoticeOut, 1f).SetEase(Ease.InBack).OnComplete(() => isRunningNotification = false);
            return;
        }
        float delay = GameRandom.Range(1f, 4f);
        slide.AnchoredMoveXTo(0f, 0.6f).SetEase(Ease.OutBack).SetDelay(delay).OnComplete(() => NoticeArrived(slide));
    }

    private void NoticeArrived(RectTransform slide)
    {
        var save = SaveManager.instance;
        if (save != null && save.PlayerDataScript.tutorialComplete)
        {
            AudioManager.Instance?.PlaySfx("NotificationSound", 1f);
            var voices = VoiceManager.instance;
            if (voices != null)
            {
                foreach (var need in NeedVoices)
                    if (voices.CheckIfSoundIsPlay(need)) voices.StopVoice(need);
                if (!voices.CheckIfSoundIsPlay("DailyReward")) voices.PlayVoiceSound("CheckPhone");
            }
        }
        slide.AnchoredMoveXTo(NoticeOut, 0.6f).SetEase(Ease.InBack).SetDelay(NoticeStay).OnComplete(() =>
        {
            isRunningNotification = false;
            if (EngineObject.Alive(MaskForNotification)) MaskForNotification!.SetActive(false);
        });
    }

    private static readonly string[] NeedVoices = { "Hungry", "Dirty", "Tired", "Bored" };
}
