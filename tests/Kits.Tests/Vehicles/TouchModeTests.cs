/*
 * Runs the enter-and-exit scene with touch mode on and works the on-screen controls with scripted
 * fingers. The constructor selects the Mobile controller type before it builds the buttons, then
 * hands the enter-and-exit button to the Manager that EnterExitTest made. InputLines.Play supplies
 * the touches and the Run after it gives the frames in which they act, so a check straight after
 * Play would come too early.
 */
using Kits.TouchControls;
using Kits.Vehicles;

namespace Kits.Tests.Vehicles;

/// <summary>Touch mode: the enter-and-exit button and the held car buttons, worked by input-script fingers.</summary>
public class TouchModeTests : EnterExitTest
{
    readonly MobileCarButtons _buttons;
    readonly Button _enterExit;

    public TouchModeTests() : base(new EngineOptions { TouchMode = true })
    {
        VehicleKit.ControllerType = CarControllerType.Mobile;
        Canvas canvas = UiFactory.Canvas("Touch", 5, new Vector2(1280f, 720f));
        _buttons = VehicleKitUi.CarButtons(canvas);
        _enterExit = VehicleKitUi.EnterExitButton(canvas);
        Manager.EnterExitButton = _enterExit;
    }

    void TapEnterExit() => InputLines.Play($"0 touch tap 0 {InputLines.At((RectTransform)_enterExit.Transform)}");

    /// <summary>
    /// Looks the control up by name at each call; a name that is not found ends in a null reference
    /// exception.
    /// </summary>
    static string At(string control) => InputLines.At((RectTransform)TouchInput.Find(control)!.Transform);

    [Fact]
    public void The_button_is_usable_only_with_a_car_to_get_into_and_a_tap_gets_in_and_out()
    {
        CarController car = CarBesideThePlayer();
        Assert.True(_enterExit.GameObject.ActiveInHierarchy);
        Assert.True(_enterExit.Interactable);

        // Turns the player on the spot to face -X, while the car lies at +X.
        Stand(Player.Transform.Position, Player.Transform.Position + new Vector3(-1f, 0f, 0f));
        Run(0.1);
        Assert.False(_enterExit.Interactable);
        TapEnterExit();
        Run(0.3);
        Assert.False(Player.InCar);

        Stand(Player.Transform.Position, car.Transform.Position);
        Run(0.1);
        TapEnterExit();
        Run(0.3);
        Assert.True(Player.InCar);
        // Once the player is seated the same button is the way out, so it stays usable.
        Assert.True(_enterExit.Interactable);

        // A second tap inside the guard does nothing; after it the tap gets the player out.
        TapEnterExit();
        Run(0.3);
        Assert.True(Player.InCar);
        WaitOutTheGuard();
        TapEnterExit();
        Run(0.3);
        Assert.False(Player.InCar);
    }

    [Fact]
    public void Held_car_buttons_drive_and_the_keyboard_does_not()
    {
        // Placed 20 m aside because the player's capsule stands at the origin in this test.
        CarController car = DrivenCar(new Vector3(20f, 0f, 0f));
        Settle();
        CarDriver driver = Driver(car);

        driver.Hold(Key.W);
        driver.Run(1);
        Assert.InRange(car.Speed, -0.5f, 0.5f);
        driver.Hold();

        // Two fingers go down and are not lifted, so gas and right stay held together for the
        // whole run.
        InputLines.Play($"0 touch down 0 {At(MobileCarButtons.Gas)}\n0 touch down 1 {At(MobileCarButtons.Right)}");
        Run(2);
        Assert.True(car.Speed > 20f);
        Assert.True(car.SteerInput > 0.3f);

        // Lifts the gas and steering fingers in the same script that presses the brake, so only
        // the brake is held when it is checked.
        InputLines.Play($"0 touch up 0\n0 touch up 1\n0 touch down 2 {At(MobileCarButtons.Brake)}");
        Run(0.1);
        Assert.Equal(1f, car.BrakeInput);
        InputLines.Play("0 touch up 2");
    }

    [Fact]
    public void The_buttons_show_only_while_the_kit_reads_the_mobile_controller_type()
    {
        Host.Step();
        Assert.True(_buttons.Buttons!.ActiveSelf);
        Assert.False(_buttons.SirenButton!.GameObject.ActiveSelf);

        VehicleKit.ControllerType = CarControllerType.Keyboard;
        // No frame is run after the type changes, so this call alone has to hide the buttons.
        _buttons.ReadControllerType();
        Assert.False(_buttons.Buttons.ActiveSelf);

        VehicleKit.ControllerType = CarControllerType.Mobile;
        _buttons.ReadControllerType();
        Assert.True(_buttons.Buttons.ActiveSelf);
    }
}
