namespace Mistharbor.Game;

/// <summary>An area that shows a warning first.</summary>
public sealed class DelayDamageCatch : DamageCatch
{
    public Node? m_DamageEffect;
    public Node? m_ReadyDamageEffect;

    /// <summary>When above 0, the plain start warns for this long before it strikes.</summary>
    public float m_WarnTime;

    public void Play(float time, long damage, float radius, int layer, long buildingDamage) =>
        StartRoutine(WarnThenPlay(time, damage, radius, layer, buildingDamage));

    /// <summary>Strikes each target for a share of its maximum health.</summary>
    public void Play(float time, float damage, float radius, int layer, long buildingDamage)
    {
        m_DamageAtHealthyRate = damage;
        Play(time, 0L, radius, layer, buildingDamage);
    }

    public override void Play(long damage, float radius, int layer, long buildingDamage)
    {
        if (m_WarnTime > 0)
            Play(m_WarnTime, damage, radius, layer, buildingDamage);
        else
            Strike(damage, radius, layer, buildingDamage);
    }

    IEnumerator WarnThenPlay(float time, long damage, float radius, int layer, long buildingDamage)
    {
        // The warning must cover the ground that will be struck.
        m_ScaleEffect?.LocalScale = new(radius * m_RadiusDataRate);
        ShowWarning(true);
        // A warning left on the ground after the fight is over would only spoil its end.
        for (var left = time; left > 0 && !GameController.HasEnded; left -= Time.Delta)
            yield return null;
        ShowWarning(false);
        if (!GameController.HasEnded)
            Strike(damage, radius, layer, buildingDamage);
    }

    void Strike(long damage, float radius, int layer, long buildingDamage) =>
        base.Play(damage, radius, layer, buildingDamage);

    void ShowWarning(bool warning)
    {
        m_ReadyDamageEffect?.SetActive(warning);
        m_DamageEffect?.SetActive(!warning);
    }
}
