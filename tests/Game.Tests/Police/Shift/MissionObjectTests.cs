/*
 * Runs each kind of Interactable through a whole mission: ticket, quarrel, drug user and man with
 * a bat. A test builds the site inside StartYard, because MissionSite must fill the shift's first
 * slot while the scene is being set up. AcceptNext then starts the mission, Face lets the ray find
 * the target, and ClickTheWorld acts on it. The checks cover the change in the scene and the end
 * of the mission, seen in the running flag or in the save file. One more test clicks a person who
 * belongs to no mission.
 */
using System.Numerics;
using Content;

namespace Game.Tests.Police.Shift;

/// <summary>Each kind of mission object acted on through the interaction ray, once.</summary>
public class MissionObjectTests : InteractionTest
{
    [Fact]
    public void The_ticket_appears_when_it_is_handed_out_and_completes_the_mission()
    {
        // The objects are created inside the builder callback, so they are captured in variables
        // declared out here and are null until StartYard has run.
        GameObject? car = null, ticket = null;
        StartYard(shift => MissionSite(shift, "Ticket", site =>
        {
            // The box is 1 metre deep and centred 1.2 metres ahead, which puts its near side 0.7
            // metres from the player.
            car = Box("Parked Car", "Interact", 1.2f, site, size: new Vector3(2f, 1.2f, 1f));
            ticket = new GameObject("Ticket", car.Transform);
            Interactable mission = car.AddComponent<Interactable>();
            mission.type = Interactable.Type.Ticket;
            mission.Ticket = ticket;
        }));
        AcceptNext();
        // The setup never hides the ticket, so this shows that it was put out of sight before the
        // officer acts.
        Assert.False(ticket!.ActiveSelf);
        Face(0f);
        ClickTheWorld();

        Assert.True(ticket.ActiveSelf);
        Assert.Equal("Untagged", car!.Tag);
        // The car is closed to further use in two ways: its tag no longer attracts the ray and its
        // Interactable is disabled.
        Assert.False(car.GetComponent<Interactable>()!.Enabled);
        Assert.False(Offered(0).MapElement!.Enabled);
        Assert.Equal(1, SavedFile().Mission);
    }

    [Fact]
    public void Stepping_into_the_quarrel_silences_it_parts_the_two_and_neither_can_be_used_again()
    {
        Animator? one = null, two = null;
        AudioSource? voices = null;
        StartYard(shift => MissionSite(shift, "Quarrel", site =>
        {
            // The two stand in line, so the ray meets only the nearer one. The Interactable sits
            // on a third object and knows both through Anim_1 and Anim_2, which is how one click
            // can also release the neighbour behind.
            one = Person("Shopkeeper", NpcAnimatorControllers.Quarrel, site, new Vector3(0f, 0f, 1.0f));
            two = Person("Neighbour", NpcAnimatorControllers.Quarrel, site, new Vector3(0f, 0f, 2.2f));
            one.GetComponent<RagdollController>()!.LookAtTarget = two.Transform;
            two.GetComponent<RagdollController>()!.LookAtTarget = one.Transform;
            var group = new GameObject("Quarrel", site);
            voices = group.AddComponent<AudioSource>();
            voices.Clip = AudioClip.Create("Voices", new float[4410]);
            // The clip is very short, so it has to loop to be still playing when the officer
            // arrives.
            voices.Loop = true;
            Interactable mission = group.AddComponent<Interactable>();
            mission.type = Interactable.Type.Quarrel;
            mission.Anim_1 = one;
            mission.Anim_2 = two;
        }));
        AcceptNext();
        Assert.True(voices!.IsPlaying);
        // The neighbour at Z = 2.2 looks at the shopkeeper at Z = 1.0, towards -Z, which is a yaw
        // of 180 degrees; the last argument allows 1 degree of error.
        Assert.Equal(180f, Rotation.ToEuler(two!.Transform.Rotation).Y, 1f);
        Face(0f);
        ClickTheWorld();

        Assert.False(voices.IsPlaying);
        Assert.All(new[] { one!, two }, person =>
        {
            Assert.Equal("Untagged", person.GameObject.Tag);
            Assert.Null(person.GetComponent<RagdollController>()!.LookAtTarget);
            Assert.True(person.GetBool("Finish"));
        });
        Assert.False(Shift.MissionRunning);
        // The amount is the reward of 200 that MissionSite gives its missions, added to a save
        // that started without cash.
        Assert.Equal(200, SavedFile().Cash);
    }

    /// <summary>
    /// Without an Interactable behind the person the click has no effect, so the tag stays and the
    /// ray goes on detecting the same object.
    /// </summary>
    [Fact]
    public void A_passer_by_with_no_mission_object_ignores_the_interaction_and_keeps_its_tag()
    {
        Animator? walker = null;
        StartYard(_ => walker = Person("Passer-by", NpcAnimatorControllers.Passerby, new GameObject("Street").Transform, new Vector3(0f, 0f, 1.0f)));
        Face(0f);
        ClickTheWorld();
        Assert.Equal("Character", walker!.GameObject.Tag);
        Face(0f);
        Assert.Same(walker.GameObject, Seen().Detected);
    }

    /// <summary>A suspect with the cuff positions behind the back and the handcuffs under them.</summary>
    static Animator Suspect(Transform site, Vector3 at)
    {
        Animator suspect = Person("Suspect", NpcAnimatorControllers.Suspect, site, at);
        // The cuff positions are children of the suspect and move with the body: 1 metre up, 0.2
        // metres behind and 0.12 metres apart.
        var cuffs = new GameObject("Arrest Pos", suspect.Transform);
        ArrestPos pos = cuffs.AddComponent<ArrestPos>();
        pos.JailLeft = new GameObject("Jail Left", cuffs.Transform).Transform;
        pos.JailLeft.LocalPosition = new Vector3(-0.06f, 1.0f, -0.2f);
        pos.JailRight = new GameObject("Jail Right", cuffs.Transform).Transform;
        pos.JailRight.LocalPosition = new Vector3(0.06f, 1.0f, -0.2f);
        pos.HandCuffs = new GameObject("Handcuffs", cuffs.Transform);
        suspect.GameObject.AddComponent<IKHandler>();
        return suspect;
    }

    [Fact]
    public void The_drug_user_is_cuffed_behind_the_back_and_his_props_are_cleared()
    {
        Animator? junkie = null;
        GameObject? needle = null;
        StartYard(shift => MissionSite(shift, "Junkie", site =>
        {
            junkie = Suspect(site, new Vector3(0f, 0f, 1.0f));
            needle = new GameObject("Needle", site);
            // The needle starts hidden and must be shown once the mission is accepted, the reverse
            // of the handcuffs, which stay hidden until the arrest.
            needle.SetActive(false);
            Interactable mission = new GameObject("Junkie Scene", site).AddComponent<Interactable>();
            mission.type = Interactable.Type.Junkie;
            mission.Junkie = junkie.GameObject;
            mission.Objects = [needle];
        }));
        AcceptNext();
        ArrestPos pos = junkie!.GetComponentInChildren<ArrestPos>()!;
        Assert.True(needle!.ActiveSelf);
        Assert.False(pos.HandCuffs!.ActiveSelf);
        Face(0f);
        ClickTheWorld();

        Assert.False(needle.ActiveSelf);
        Assert.True(pos.HandCuffs.ActiveSelf);
        Assert.True(junkie.GetBool("Arrest"));
        // The hands are posed while frames run, so two more pass before the weights and the bones
        // are read.
        Host.Frames(2);
        Assert.Equal((1f, 1f), (junkie.GetIKPositionWeight(IKGoal.LeftHand), junkie.GetIKRotationWeight(IKGoal.RightHand)));
        Assert.Equal(pos.JailLeft!.Position, junkie.GetIKPosition(IKGoal.LeftHand));
        // The goal's position only says where the hand should go; measuring the bone, within 5
        // centimetres, shows that the arm really got there.
        Assert.True(Vector3.Distance(junkie.GetBoneTransform(HumanBone.RightHand)!.Position, pos.JailRight!.Position) < 0.05f,
            "the right hand did not reach its cuff position");
        Assert.Equal(1, SavedFile().Mission);
    }

    [Fact]
    public void The_man_with_the_bat_is_cuffed_and_drops_the_bat_as_a_loose_body()
    {
        Animator? man = null;
        GameObject? bat = null;
        StartYard(shift => MissionSite(shift, "Bat", site =>
        {
            man = Suspect(site, new Vector3(0f, 0f, 1.0f));
            // The bat hangs from the hand bone, so it follows the hand until the arrest detaches
            // it.
            bat = PrimitiveMesh.Create(PrimitiveType.Cylinder, "Bat", Color.Gray, man.GetBoneTransform(HumanBone.RightHand));
            bat.Transform.LocalScale = new Vector3(0.06f, 0.4f, 0.06f);
            Interactable mission = new GameObject("Arrest", site).AddComponent<Interactable>();
            mission.type = Interactable.Type.Arrest;
            mission.Victim = man.GameObject;
            mission.Bat = bat;
        }));
        AcceptNext();
        Face(0f);
        ClickTheWorld();
        // The height is taken just after the click, before the bat has had time to fall far, and
        // serves as the start of the drop measured below.
        float held = bat!.Transform.Position.Y;

        Assert.Null(bat.Transform.Parent);
        // A moving physics body needs a convex mesh collider, so this belongs to the bat's
        // becoming a loose body.
        Assert.True(bat.GetComponent<MeshCollider>()!.Convex);
        Host.Run(1.5);
        Assert.True(bat.Transform.Position.Y < held - 0.2f, $"the bat stayed at {bat.Transform.Position.Y} (held at {held})");
        Assert.True(man!.GetComponentInChildren<ArrestPos>()!.HandCuffs!.ActiveSelf);
        Assert.False(Shift.MissionRunning);
    }
}
