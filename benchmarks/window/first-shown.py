#!/usr/bin/env python3
"""Launches a program and watches the X screen from outside until given pixels show given colours.

    first-shown.py [--timeout S] --probe X,Y,R,G,B [--probe ...] -- PROGRAM ARGS...

Prints one line, "shown MS cpu MS": wall time from launch until every probe pixel is within 12 of
its colour on each channel, and the CPU time (user and system, every thread) the program had used
by then. The program is then ended with SIGTERM. Exit code 1 when it never shows or exits first.
The screen is read with libX11's XGetImage through ctypes (no other library needed).
"""
import ctypes
import os
import signal
import subprocess
import sys
import time

TOLERANCE = 12


class XImage(ctypes.Structure):
    _fields_ = [("width", ctypes.c_int), ("height", ctypes.c_int), ("xoffset", ctypes.c_int),
                ("format", ctypes.c_int), ("data", ctypes.c_void_p)]


def main(argv):
    probes, timeout = [], 60.0
    while argv and argv[0] != "--":
        if argv[0] == "--probe" and len(argv) > 1:
            probes.append(tuple(int(v) for v in argv[1].split(",")))
            argv = argv[2:]
        elif argv[0] == "--timeout" and len(argv) > 1:
            timeout = float(argv[1])
            argv = argv[2:]
        else:
            sys.exit(__doc__)
    command = argv[1:]
    if not probes or not command:
        sys.exit(__doc__)

    x11 = ctypes.CDLL("libX11.so.6")
    x11.XOpenDisplay.restype = ctypes.c_void_p
    x11.XOpenDisplay.argtypes = [ctypes.c_char_p]
    x11.XDefaultRootWindow.restype = ctypes.c_ulong
    x11.XDefaultRootWindow.argtypes = [ctypes.c_void_p]
    x11.XGetImage.restype = ctypes.POINTER(XImage)
    x11.XGetImage.argtypes = [ctypes.c_void_p, ctypes.c_ulong, ctypes.c_int, ctypes.c_int,
                              ctypes.c_uint, ctypes.c_uint, ctypes.c_ulong, ctypes.c_int]
    x11.XGetPixel.restype = ctypes.c_ulong
    x11.XGetPixel.argtypes = [ctypes.POINTER(XImage), ctypes.c_int, ctypes.c_int]
    x11.XFree.argtypes = [ctypes.c_void_p]
    display = x11.XOpenDisplay(None)
    if not display:
        sys.exit("first-shown: no X display")
    root = x11.XDefaultRootWindow(display)
    all_planes, z_pixmap = 0xFFFFFFFF, 2

    def pixel(x, y):
        image = x11.XGetImage(display, root, x, y, 1, 1, all_planes, z_pixmap)
        if not image:
            return None
        p = x11.XGetPixel(image, 0, 0)
        x11.XFree(image.contents.data)
        x11.XFree(image)
        return (p >> 16) & 255, (p >> 8) & 255, p & 255

    def shown():
        for x, y, r, g, b in probes:
            c = pixel(x, y)
            if c is None or max(abs(c[0] - r), abs(c[1] - g), abs(c[2] - b)) > TOLERANCE:
                return False
        return True

    if shown():
        sys.exit("first-shown: the probes already match before the launch")
    tick = os.sysconf("SC_CLK_TCK")
    launched = time.monotonic()
    child = subprocess.Popen(command, stdout=subprocess.DEVNULL, stderr=subprocess.DEVNULL)
    try:
        while child.poll() is None and time.monotonic() - launched < timeout:
            if shown():
                wall = time.monotonic() - launched
                with open(f"/proc/{child.pid}/stat") as f:
                    fields = f.read().rsplit(")", 1)[1].split()
                cpu = (int(fields[11]) + int(fields[12])) / tick
                print(f"shown {wall * 1000:.0f} cpu {cpu * 1000:.0f}")
                return 0
        print("first-shown: " + ("timed out" if child.poll() is None else f"exited with {child.returncode}"), file=sys.stderr)
        return 1
    finally:
        if child.poll() is None:
            child.send_signal(signal.SIGTERM)
            try:
                child.wait(30)
            except subprocess.TimeoutExpired:
                child.kill()
                child.wait()


if __name__ == "__main__":
    sys.exit(main(sys.argv[1:]))
