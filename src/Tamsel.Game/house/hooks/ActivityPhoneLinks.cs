using Tamsel.Engine;

namespace Tamsel.House;

/// <summary>
/// What the dress-up and decoration entries ask of the phone, which this part of the house does not
/// build. Until the phone is wired here there is no phone to close: its close motion ends at once.
/// </summary>
public static class ActivityPhoneLinks
{
    /// <summary>
    /// Returns the lock screen to its start (a failure there is ignored), runs the phone's close motion
    /// and calls <paramref name="whenFaded"/> when its fade completes; with no phone, at once.
    /// </summary>
    public static void CloseForActivity(HouseManager house, Action whenFaded) => whenFaded();

    /// <summary>The phone's close button, as the decoration entry presses it. No phone here.</summary>
    public static void OnClosePhoneButtonClicked(HouseManager house) { }

    /// <summary>The phone's objects the entries hide (phone, blur, lock screen, back button); none here.</summary>
    public static IEnumerable<GameObject> PhoneParts(HouseManager house) => [];
}
