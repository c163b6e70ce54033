using Content;
using System.Numerics;
using TamberInteractive.Quadrel.Generic;

namespace Game.Tests.Police.Car;

/// <summary>Running somebody over: a hard enough hit by the player's police car ragdolls the person and busts the officer two seconds later.</summary>
public class RunOverTests() : CarHooksTest(touch: false)
{
    /// <summary>
    /// A person standing 30 m ahead of the car: a body tagged "Character", a bare capsule or a
    /// <paramref name="rigged"/> character whose ragdoll's limbs (tagged as the person) hang
    /// inert under its capsule until it goes limp.
    /// </summary>
    RagdollController Person(bool rigged)
    {
        GameObject person;
        if (rigged)
        {
            Animator character = Characters.PasserBy(0, name: "Passer-by");
            CharacterRagdoll.Person(character, "Character");
            person = character.GameObject;
        }
        else
        {
            person = new GameObject("Passer-by") { Tag = "Character" };
            CapsuleCollider body = person.AddComponent<CapsuleCollider>();
            body.Radius = 0.3f;
            body.Height = 1.8f;
            body.Center = new Vector3(0f, 0.9f, 0f);
        }
        person.Transform.Position = new Vector3(0f, 0f, 30f);
        return person.AddComponent<RagdollController>();
    }

    /// <summary>Gets in and drives at about <paramref name="kmh"/> straight at the person until the car has met them.</summary>
    void DriveInto(RagdollController person, float kmh)
    {
        Press(Key.F);
        Assert.True(Officer.InCar);
        CarDriver driver = Driver(Car);
        Assert.True(driver.RunUntil(() =>
        {
            driver.Hold(driver.Speed < kmh ? [Key.W] : []);
            return person.Dead || Car.Transform.Position.Z > 27.5f;
        }, 20), "the car never reached the person");
        driver.Hold();
        driver.Run(0.2);
    }

    [Theory]
    [InlineData(35f, false, true)]
    [InlineData(35f, true, true)]
    [InlineData(10f, false, false)]
    public void A_hard_enough_hit_ragdolls_the_person_and_busts_the_officer_two_seconds_later(float kmh, bool rigged, bool runOver)
    {
        RagdollController person = Person(rigged);
        DriveInto(person, kmh);

        Assert.Equal(runOver, person.Dead);
        Assert.Equal(runOver, Car.IsInvoking("Busted"));
        Assert.Equal(!runOver, Car.UseDamage);
        Host.Run(1.5);
        Assert.NotEqual(GameState.GameLoose, GameManager.Instance.CurrentGameState);
        Host.Run(0.6);
        Assert.Equal(runOver, GameManager.Instance.CurrentGameState == GameState.GameLoose);
        // Outside a running mission nothing is remembered as failed.
        Assert.False(SaveData.Instance?.MisionFailed ?? false);
    }

    [Fact]
    public void The_same_hit_by_a_car_not_tagged_as_the_player_s_does_nothing_of_the_game_s()
    {
        Car.Tag = "Untagged";
        RagdollController person = Person(rigged: false);
        DriveInto(person, 35f);

        Assert.False(person.Dead);
        Assert.False(Car.IsInvoking("Busted"));
        Assert.True(Car.UseDamage);
        Assert.True(Car.Damage > 0f, "the kit took the hit as an impact");
    }
}
