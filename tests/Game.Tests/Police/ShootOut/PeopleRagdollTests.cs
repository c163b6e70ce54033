using System.Numerics;
using Content;
using Game.Tests.Content;

namespace Game.Tests.Police.ShootOut;

/// <summary>
/// An unarmed person shot by the officer goes limp for good: the quarrel at hand falls silent,
/// one cry sounds, and shots into the fallen body change nothing more.
/// </summary>
public class PeopleRagdollTests() : ShootOutYard(dev: true)
{
    [Fact]
    public void A_quarreller_shot_goes_limp_once_the_quarrel_stops_and_a_second_shot_changes_nothing()
    {
        Interactable quarrel = null!;
        Open(yard =>
        {
            Pistol(yard);
            new GameObject("Sounds").AddComponent<SFX_Controller>().DeathSound = [AudioClip.Create("Cry", new float[4410])];
            var plan = new MissionPlan("Calm them down.", Minutes: 4, Reward: 100, Site: null);
            Mission site = QuarrelSite.At(new Vector3(0f, 0f, 8f), 90f, looks: 0)(yard, plan);
            quarrel = site.GetComponentInChildren<Interactable>()!;
        }, start: new Vector3(0f, 0f, -10f));
        Walker.WalkTo(new Vector3(0f, 0f, 0f));
        Walker.Press(Key.Tab);
        Walker.Run(0.6);
        Assert.True(quarrel.Source!.IsPlaying);

        RagdollController person = quarrel.Anim_1!.GetComponent<RagdollController>()!;
        Transform chest = quarrel.Anim_1.GetBoneTransform(HumanBone.Chest)!;
        FireAt(() => chest.Position, () => person.Dead, person.Name);
        Assert.False(quarrel.Source.IsPlaying);
        Assert.Null(person.LookAtTarget);
        Assert.False(quarrel.Anim_1.Enabled);
        Assert.False(person.m_Collider!.Enabled);
        Assert.Single(Lines(LogLevel.Info), l => l == "Death SOund");

        // Shots into the fallen body, now its limbs, cry no more; the other quarreller stands.
        Walker.Run(1.5);
        Walker.Hold(Key.Mouse1);
        for (int i = 0; i < 30 && !Walker.LookAt(chest.Position, 0.3f); i++) { }
        Walker.Hold(Key.Mouse1, Key.Mouse0);
        Walker.Run(1.0);
        Walker.Hold();
        Walker.Run(3.0);
        Assert.Single(Lines(LogLevel.Info), l => l == "Death SOund");
        Assert.False(quarrel.Anim_2!.GetComponent<RagdollController>()!.Dead);
        Rigidbody[] bones = quarrel.Anim_1.GetComponentsInChildren<Rigidbody>().Where(b => b.GameObject != quarrel.Anim_1.GameObject).ToArray();
        CharacterRagdollTests.AssertLyingStill(Host, bones);
        CharacterRagdollTests.AssertWithinLimits(quarrel.Anim_1);
    }
}
