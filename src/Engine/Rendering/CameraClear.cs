/*
 * Offers two clear modes; an unset field holds SolidColor, the zero value.
 */
namespace Engine;

public enum CameraClear { SolidColor, Skybox }
