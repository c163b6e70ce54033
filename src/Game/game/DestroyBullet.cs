using System.Collections;
using Engine;

/// <summary>A bullet's end after half a second; nothing starts it.</summary>
public sealed class DestroyBullet : Behaviour
{
    public IEnumerator die()
    {
        yield return new WaitForSecondsRealtime(0.5f);
    }
}
