/*
 * Names the platform EngineOptions reports to game code, Android unless set.
 */
namespace Engine;

public enum RuntimePlatform { Android, IPhonePlayer, LinuxPlayer, WindowsPlayer }
