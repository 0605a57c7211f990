namespace Playhouse.Game.Services;

/// <summary>
/// The local stand-in for advertising and analytics. A family game shows no advertisements: every
/// request completes at once, rewards are granted, and events only go to the log.
/// </summary>
public static class Monetisation
{
    /// <summary>Never: no app-open advertisement is ever shown.</summary>
    public static bool Is_App_Open_Ad_Ready() => false;

    public static void Show_App_Open_Ad(Action onDone = null) => onDone?.Invoke();

    /// <summary>Completes at once, as if the advertisement had been watched to the end.</summary>
    public static void Show_Interstitial(string placement, Action onDone)
    {
        Log_Event("interstitial_skipped", placement);
        onDone?.Invoke();
    }

    /// <summary>Grants the reward at once.</summary>
    public static void Show_Rewarded(string placement, Action onRewarded)
    {
        Log_Event("reward_granted", placement);
        onRewarded?.Invoke();
    }

    public static void Log_Event(string name, string detail = null) =>
        Log.Info(detail == null ? $"[event] {name}" : $"[event] {name}: {detail}");
}
