/*
 * Checks how damage, meals and fire change health, and how a death spreads to the controls, the
 * HUD and the game over panel. DamagePlayer either queues a hit that lands half a second later or,
 * with useHitDelay off, applies it within the call. The tests overlap hits and count log lines to
 * show that each hit, and a death, is handled once.
 */
namespace Howlwood.Game.Tests;

public class HealthTests
{
    [Fact]
    public void Two_hits_in_the_delayed_path_each_land_half_a_second_after_their_own_arrival_with_a_hurt_flash()
    {
        using var w = WolfWorld.Play();
        var health = w.Wolf.Health;
        health.DamagePlayer(10);
        // The hits arrive at 0 and 0.2 s and are due at 0.5 and 0.7 s. The reads at 0.45, 0.55 and
        // 0.75 s therefore see 100, 90 and 65.
        w.RunFor(0.2f);
        health.DamagePlayer(25);
        w.RunFor(0.25f);
        Assert.Equal(100f, health.currentHealth);
        w.RunFor(0.1f);
        Assert.Equal(90f, health.currentHealth);
        Assert.True(w.Hud.HurtFlash.ActiveSelf);
        w.RunFor(0.2f);
        Assert.Equal(65f, health.currentHealth);
        Assert.Equal(0.65f, w.Hud.HealthBar.Value, 0.001f);
        Assert.Equal(2, w.Logged("Player has DEMAGED"));
        Assert.Equal(2, w.Logged("Demage"));
    }

    [Fact]
    public void A_killing_hit_with_another_waiting_runs_one_death_and_one_game_over()
    {
        using var w = WolfWorld.Play();
        var health = w.Wolf.Health;
        health.currentHealth = 20;
        health.DamagePlayer(20);
        w.RunFor(0.2f);
        health.DamagePlayer(10);
        // At 0.6 s the killing hit has landed and the second is still due at 0.7 s. The single
        // damage line at the end shows that the waiting hit was dropped by the death.
        w.RunFor(0.4f);

        Assert.True(health.isDead);
        Assert.True(My_AnimationHandler.isDeathTrue);
        Assert.False(w.Movement.Enabled);
        Assert.False(w.Hud.Controls.ActiveSelf);
        Assert.False(w.Hud.HurtFlash.ActiveSelf);
        w.RunFor(1.2f);
        Assert.True(w.Hud.GameOverPanel.ActiveSelf);
        Assert.Equal(0f, health.currentHealth);
        Assert.Equal(1, w.Logged("Player has died"));
        Assert.Equal(1, w.Logged("Player has DEMAGED"));
        Assert.True(w.Wolf.Animation.anim.GetBool("Death"));
    }

    [Fact]
    public void The_immediate_path_kills_at_once_without_ending_the_level()
    {
        using var w = WolfWorld.Play();
        var health = w.Wolf.Health;
        health.useHitDelay = false;
        health.DamagePlayer(100);
        Assert.True(health.isDead);
        Assert.Equal(1, w.Logged("Player has died"));
        // Two seconds are longer than the 1.8 s after which the delayed death above shows its game
        // over panel.
        w.RunFor(2f);
        Assert.False(w.Hud.GameOverPanel.ActiveSelf);
        Assert.True(w.Hud.Controls.ActiveSelf);
        health.DamagePlayer(10);
        Assert.Equal(0f, health.currentHealth);
    }

    [Fact]
    public void A_meal_at_full_health_goes_over_a_hundred_on_a_full_bar()
    {
        using var w = WolfWorld.Play();
        var health = w.Wolf.Health;
        health.InCreaseHealth_UpTo_Ten(10);
        w.Step();
        Assert.Equal(110f, health.currentHealth);
        Assert.Equal(1f, w.Hud.HealthBar.Value);
        // The ten points above a hundred are real health and the bar merely stops at full: 110 -
        // 20 = 90 reads as 0.9.
        health.DamagePlayer(20);
        w.RunFor(0.6f);
        Assert.Equal(0.9f, w.Hud.HealthBar.Value, 0.001f);
    }

    [Fact]
    public void Fire_hurts_a_hunted_animal_once_per_entry_and_never_the_wolf()
    {
        using var w = WolfWorld.Play();
        var fire = WolfWorld.Place("Fire", new Vector3(0, 0, 10));
        fire.AddComponent<FireDamage>();
        var deer = w.Animal(10f);
        // The deer stands in the fire from the start, so many frames of contact cost it a single
        // ten.
        w.RunFor(0.5f);
        Assert.Equal(90, deer.Health);
        w.MoveWolf(new Vector3(0, 0, 10));
        w.RunFor(0.5f);
        Assert.Equal(100f, w.Wolf.Health.currentHealth);
        Assert.Equal(90, deer.Health);
    }
}
