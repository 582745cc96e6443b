global using SceneGraph = RoomEscape.Engine.SceneTree.Scene;
global using SceneNode = RoomEscape.Engine.SceneTree.SceneObject;
