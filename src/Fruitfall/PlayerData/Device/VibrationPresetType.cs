// The game's haptic presets are the device's own: the game names them VibrationPresetType everywhere (settings,
// buttons, boosters), with the device's values (None -1, Selection 0 ... SoftImpact 8).
global using VibrationPresetType = Fruitfall.Engine.Device.HapticPreset;
