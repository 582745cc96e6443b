// The progress vocabulary (lists, facts, step kinds, declarations) is the game's own: every part of the check reads it.
global using RoomEscape.Game.Progress;
