using Engine;

// Hit points, death and revival.
public sealed partial class PlayerBehaviour
{
    /// <summary>Loses <paramref name="amount"/> hit points; the gunmen and explosions call it.</summary>
    public void Damage(float amount)
    {
        if (Invincible || dead) return;
        life -= amount;
        if (life <= 0f) Die();
    }

    /// <summary>The level is lost once; the body goes limp.</summary>
    public void Die()
    {
        life = 0f;
        dead = true;
        GameManager.Instance.GameLoose(0);
        if (RagdollAnimated) ToggleRagdoll();
    }

    /// <summary>Back to full life when dead; for a scene binding, nothing in the game calls it.</summary>
    public void Revive()
    {
        if (!dead) return;
        StartUp();
        ToggleRagdoll();
    }
}
