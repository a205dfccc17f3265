/*
 * Keeps health and its maximum, and shows them on two bars and an optional number. SetHP puts
 * everything in place at once, while Hurt and Heal change the health and leave the easing to
 * Animate. There one bar leads and hands the value it reaches to the other through onValueChanged.
 * The state names the change under way and returns to Idle when the follower reaches the current
 * share.
 */
using System.Globalization;
using Garage.Engine.Widgets;
using Garage.Reactive.Easing;

namespace Garage.UI.Widgets.Progress;

/// <summary>Two bars, one behind the other: on a hit the front one leads, on a heal the back one.</summary>
public sealed class HealthBar : Component
{
    const float StartingHP = 100;

    public enum HPDisplayType
    {
        HPOnly,
        HPwithMaxHP,
        HPPercent,
    }

    public enum State
    {
        Idle,
        Hurt,
        Heal,
    }

    public required ProgressImage primaryBar { get; init; }
    public required ProgressImage secondaryBar { get; init; }
    public FloatText? healthText { get; init; }
    public string hpTextFormat { get; init; } = "{0:F0}";
    public HPDisplayType hpDisplayType { get; init; }
    public Color hurtColor { get; init; } = new(1, 0, 0);
    public Sprite? hurtSprite { get; init; }
    public Color healColor { get; init; } = new(0, 1, 0);
    public Sprite? healSprite { get; init; }
    public Signal onDead { get; } = new();

    public float hp { get; private set; }
    public float maxHP { get; private set; }
    public State state { get; private set; }

    /// <summary>
    /// Needs a maxHP above zero; 30 of 120 gives 0.25.
    /// </summary>
    public float hpProgress => hp / maxHP;

    public bool dead => hp <= 0;

    public bool full => hp >= maxHP;

    float ShownNumber => hpDisplayType == HPDisplayType.HPPercent ? hpProgress : hp;

    public void SetHP(float hp, float maxHP)
    {
        (this.hp, this.maxHP) = (hp, maxHP);
        UpdateUI(hpProgress);
    }

    public void SetMaxHP(float maxHP) => SetHP(hp, maxHP);

    public void UpdateUI(float fraction)
    {
        primaryBar.SetValue(fraction);
        secondaryBar.SetValue(fraction);
        healthText?.formatter = FormatHealthText;
        healthText?.SetValue(ShownNumber);
        state = State.Idle;
    }

    /// <summary>
    /// The format gets the number as {0} and the maximum as {1}. Under HPPercent the number is a
    /// share, so 0.25 needs a format such as {0:0%} to read 25%.
    /// </summary>
    public string FormatHealthText(float value) =>
        string.Format(CultureInfo.InvariantCulture, hpTextFormat, value, maxHP);

    public void Hurt(float damage)
    {
        if (dead)
            return;
        // The sign of the damage is ignored, and 50 off 30 leaves 0. Since the dead return above,
        // one death raises onDead once.
        hp = MathF.Max(0, hp - MathF.Abs(damage));
        if (dead)
            onDead.Raise();
        Animate(State.Hurt, hurtColor, hurtSprite, leader: primaryBar, follower: secondaryBar);
    }

    public void Heal(float amount)
    {
        if (dead || full)
            return;
        hp = MathF.Min(maxHP, hp + MathF.Abs(amount));
        Animate(State.Heal, healColor, healSprite, leader: secondaryBar, follower: primaryBar);
    }

    protected override void OnCreated() => SetHP(StartingHP, StartingHP);

    void Animate(State change, Color color, Sprite? sprite, ProgressImage leader, ProgressImage follower)
    {
        // When a hit interrupts a heal, or the reverse, the bars swap roles, so both are first put
        // at the new share.
        if (state != State.Idle && state != change)
            UpdateUI(hpProgress);
        state = change;
        (secondaryBar.color, secondaryBar.sprite) = (color, sprite ?? secondaryBar.sprite);
        healthText?.targetValue = ShownNumber;
        leader.targetValue = hpProgress;

        // Handlers left from the last change could still drive the bars in the opposite order.
        leader.onValueChanged.Clear();
        leader.onValueChanged.Add(reached => follower.targetValue = reached);
        follower.onValueChanged.Clear();
        // Only the exact current share ends the change; values passed on the way leave the state
        // alone.
        follower.onValueChanged.Add(reached => state = reached == hpProgress ? State.Idle : state);
    }
}
