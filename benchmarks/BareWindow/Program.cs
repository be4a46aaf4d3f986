using Raylib_cs;

// Opens a 1280×720 window, draws one frame of one colour and keeps it on screen until the window
// is closed or the process is ended: a watcher outside times launch to that first frame.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(1280, 720, "Bare raylib");
Raylib.BeginDrawing();
Raylib.ClearBackground(new Color(40, 120, 200, 255));
Raylib.EndDrawing();
while (!Raylib.WindowShouldClose())
{
    Raylib.WaitTime(0.05);
    Raylib.PollInputEvents();
}
Raylib.CloseWindow();
