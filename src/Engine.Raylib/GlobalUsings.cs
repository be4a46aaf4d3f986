// The backend's namespace ends in "Raylib", which would hide raylib's own static class; these
// aliases name raylib's types without bringing its Mesh, Material, Color and Texture into scope.
global using RL = Raylib_cs.Raylib;
global using Rlgl = Raylib_cs.Rlgl;
global using Rl = Raylib_cs;
