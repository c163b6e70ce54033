/*
 * Plays the on-foot missions through the same path: begin the level, take the mission, walk to the
 * target, act on it and check the pay. Accepted holds the mission taken, so people and evidence
 * can be looked up only after TakeTheMission. ExpectPaid closes every test by waiting for the
 * level-complete panel before it reads the save file.
 */
using System.Numerics;
using Content;

namespace Game.Tests.Police.Playtests;

/// <summary>
/// Every kind of mission on foot played from its level's start to the level-complete panel with
/// the keyboard and mouse, and the pay and progress found in the save file afterwards: level n
/// done leaves the save at n missions, so level n + 1 opens.
/// </summary>
public class MissionPlaytests() : ShiftPlaytest(touch: false)
{
    /// <summary>
    /// Searches the accepted mission anew on each read.
    /// </summary>
    RagdollController[] People => Accepted.GetComponentsInChildren<RagdollController>();

    /// <summary>
    /// Level numbers start at 1 and the catalog at 0, so level 3 is paid by Levels[2]. The cash
    /// must equal that single reward, and the label must show the same number in invariant format.
    /// </summary>
    void ExpectPaid(int level)
    {
        ExpectLevelComplete();
        SaveData saved = SavedFile();
        Assert.Equal((level, LevelCatalog.Levels[level - 1].Mission.Reward, false), (saved.Mission, saved.Cash, saved.MisionFailed));
        Assert.Equal(saved.Cash.ToString(System.Globalization.CultureInfo.InvariantCulture), Shift.CashText!.Content);
    }

    [Fact]
    public void Level_1_the_parked_car_gets_its_ticket()
    {
        Begin(level: 1);
        TakeTheMission();
        HandOutTheTicket();
        ExpectPaid(level: 1);
    }

    [Fact]
    public void Level_2_the_quarrel_at_the_corner_cafe_is_broken_up()
    {
        Begin(level: 2);
        TakeTheMission();
        RagdollController[] pair = People;
        AudioSource voices = Accepted.GetComponentInChildren<Interactable>()!.Source!;
        // The voices must be heard first, or their silence after the action would prove nothing.
        Assert.True(voices.IsPlaying);
        Walker.WalkRoute(pair[1].Transform.Position, timeout: 150, run: true, within: 2.5f);
        ActOn(pair[1].GameObject);
        Assert.False(voices.IsPlaying);
        // Acting on one of the pair has to settle both: each loses its tag and gets the Finish
        // flag.
        Assert.All(pair, p => Assert.Equal(("Untagged", true), (p.GameObject.Tag, p.GetComponent<Animator>()!.GetBool("Finish"))));
        ExpectPaid(level: 2);
    }

    [Theory]
    [InlineData(3)] // the drug user in the back alley
    [InlineData(4)] // the man with the bat on the town square
    public void An_arrest_cuffs_the_suspect_behind_the_back(int level)
    {
        Begin(level);
        TakeTheMission();
        RagdollController suspect = Assert.Single(People);
        ArrestPos cuffs = suspect.GetComponentInChildren<ArrestPos>()!;
        Walker.WalkRoute(suspect.Transform.Position, timeout: 150, run: true, within: 2.5f);
        // The cuffs exist but stay hidden until the arrest, so their appearance below is due to
        // the action.
        Assert.False(cuffs.HandCuffs!.ActiveSelf);
        ActOn(suspect.GameObject);
        // Gives the arms time to reach the arrest pose before the hand is measured against its
        // cuff.
        Host.Run(0.5);

        Animator body = suspect.GetComponent<Animator>()!;
        Assert.True(cuffs.HandCuffs.ActiveSelf && body.GetBool("Arrest"), "no cuffs on");
        Assert.True(Vector3.Distance(body.GetBoneTransform(HumanBone.LeftHand)!.Position, cuffs.JailLeft!.Position) < 0.06f, "the left hand is not at its cuff");
        ExpectPaid(level);
    }

    [Fact]
    public void Level_5_every_piece_of_evidence_is_picked_up()
    {
        Begin(level: 5);
        TakeTheMission();
        var pieces = new List<GameObject>();
        // Counts only direct children with the raycaster's object tag, so other parts of the
        // mission are left out.
        for (int i = 0; i < Accepted.Transform.ChildCount; i++)
            if (Accepted.Transform.GetChild(i).GameObject.CompareTag(CameraRaycaster.ObjectTag)) pieces.Add(Accepted.Transform.GetChild(i).GameObject);
        Assert.Equal(5, pieces.Count);

        Walker.WalkRoute(CityPark.CrimeScene, timeout: 150, run: true, within: 3f);
        while (pieces.Count > 0)
        {
            // The nearest piece is chosen again each round from where the player now stands, which
            // keeps the walks short enough for their 20 s limit.
            GameObject nearest = pieces.MinBy(p => Vector3.Distance(p.Transform.Position, Player.Transform.Position))!;
            Walker.WalkRoute(nearest.Transform.Position, timeout: 20, within: 1.5f);
            ActOn(nearest, reach: 0.9f);
            // A piece disappears some time after the action, so it is checked only after this
            // wait.
            Host.Run(1.4);
            Assert.False(nearest.ActiveSelf, $"{nearest.Name} was not picked up");
            // Removing the piece is what ends the loop, and it keeps a collected one from being
            // chosen again.
            pieces.Remove(nearest);
        }
        ExpectPaid(level: 5);
    }
}
