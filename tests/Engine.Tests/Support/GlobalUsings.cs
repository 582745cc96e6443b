global using SceneGraph = RoomEscape.Engine.Scene.Scene;
global using SceneNode = RoomEscape.Engine.Scene.SceneObject;
