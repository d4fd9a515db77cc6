namespace Mistharbor.Game;

/// <summary>The player's place in the seven-day sign-in.</summary>
public sealed class SignInSave
{
    /// <summary>The cycle of seven days, from 1.</summary>
    public int _sign_type = 1;

    /// <summary>The day of the cycle, from 1.</summary>
    public int _sign_day;

    /// <summary>The day claimed last in this cycle; 0 for none.</summary>
    public int _reward_day;

    /// <summary>The date on which the current day began or was claimed.</summary>
    public string _sign_in_time = "";

    /// <summary>The screen has opened by itself on this day.</summary>
    public bool _is_open_over;
}
