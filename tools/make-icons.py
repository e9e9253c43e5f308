#!/usr/bin/env python3
"""Draws the game's icon at every size the desktops ask for and writes the PNG, ICO and ICNS files.

The icon is drawn from shapes at each size rather than scaled from one picture, so the small sizes
stay sharp. Only the standard library is needed. Run it again after changing a shape; the files it
writes are kept in packaging/icons so that a release needs nothing but the .NET SDK.
"""
import math
import os
import struct
import sys
import zlib

PANEL = (0.15, 0.18, 0.26)
BORDER = (0.24, 0.28, 0.38)
ACCENT = (0.25, 0.62, 0.98)
HIGHLIGHT = (1.0, 0.78, 0.25)

HICOLOR_SIZES = (16, 24, 32, 48, 64, 128, 256, 512)
ICO_SIZES = (16, 24, 32, 48, 64, 128, 256)
# ICNS chunk types holding PNG data, by pixel size.
ICNS_TYPES = ((b"icp4", 16), (b"icp5", 32), (b"icp6", 64), (b"ic07", 128), (b"ic08", 256), (b"ic09", 512))


def rounded_box(px, py, cx, cy, half, radius):
    qx = abs(px - cx) - half + radius
    qy = abs(py - cy) - half + radius
    outside = math.hypot(max(qx, 0.0), max(qy, 0.0))
    return outside + min(max(qx, qy), 0.0) - radius


def rotated(px, py, cx, cy, degrees):
    a = math.radians(degrees)
    dx, dy = px - cx, py - cy
    return cx + dx * math.cos(a) + dy * math.sin(a), cy - dx * math.sin(a) + dy * math.cos(a)


def arc(px, py, cx, cy, radius, thickness, start, sweep):
    """Distance to a ring segment from angle start, sweeping counter-clockwise (degrees, y down)."""
    angle = math.degrees(math.atan2(cy - py, px - cx))
    if (angle - start) % 360.0 <= sweep:
        return abs(math.hypot(px - cx, py - cy) - radius) - thickness / 2
    best = float("inf")
    for a in (start, start + sweep):
        ex = cx + radius * math.cos(math.radians(a))
        ey = cy - radius * math.sin(math.radians(a))
        best = min(best, math.hypot(px - ex, py - ey) - thickness / 2)
    return best


def convex_polygon(px, py, points):
    """Distance to a convex polygon, either winding; exact enough at the edges, where it matters."""
    area = sum(ax * by - bx * ay for (ax, ay), (bx, by) in zip(points, points[1:] + points[:1]))
    winding = 1.0 if area > 0 else -1.0
    worst = -float("inf")
    for i, (ax, ay) in enumerate(points):
        bx, by = points[(i + 1) % len(points)]
        ex, ey = bx - ax, by - ay
        length = math.hypot(ex, ey)
        worst = max(worst, winding * ((px - ax) * ey - (py - ay) * ex) / length)
    return worst


def arrow_head(cx, cy, radius, angle, size):
    a = math.radians(angle)
    ex, ey = cx + radius * math.cos(a), cy - radius * math.sin(a)
    # The arc runs counter-clockwise, so the head points along the tangent in that direction.
    tx, ty = -math.sin(a), -math.cos(a)
    nx, ny = math.cos(a), -math.sin(a)
    tip = (ex + tx * size, ey + ty * size)
    left = (ex + nx * size * 0.9, ey + ny * size * 0.9)
    right = (ex - nx * size * 0.9, ey - ny * size * 0.9)
    return [tip, right, left]


def layers(px, py):
    """(signed distance, colour) from back to front, in units of the icon's width."""
    yield rounded_box(px, py, 0.5, 0.5, 0.47, 0.2), BORDER
    yield rounded_box(px, py, 0.5, 0.5, 0.44, 0.18), PANEL
    qx, qy = rotated(px, py, 0.5, 0.5, 22.0)
    yield rounded_box(qx, qy, 0.5, 0.5, 0.16, 0.035), ACCENT
    yield arc(px, py, 0.5, 0.5, 0.31, 0.065, 110.0, 255.0), HIGHLIGHT
    yield convex_polygon(px, py, arrow_head(0.5, 0.5, 0.31, 365.0, 0.1)), HIGHLIGHT


def draw(size):
    rows = []
    pixel = 1.0 / size
    for y in range(size):
        row = bytearray([0])
        for x in range(size):
            px, py = (x + 0.5) * pixel, (y + 0.5) * pixel
            r = g = b = a = 0.0
            for distance, colour in layers(px, py):
                coverage = min(max(0.5 - distance / pixel, 0.0), 1.0)
                if coverage == 0.0:
                    continue
                # Source over destination, premultiplied.
                r = colour[0] * coverage + r * (1 - coverage)
                g = colour[1] * coverage + g * (1 - coverage)
                b = colour[2] * coverage + b * (1 - coverage)
                a = coverage + a * (1 - coverage)
            if a > 0:
                row += bytes(round(c / a * 255) for c in (r, g, b)) + bytes([round(a * 255)])
            else:
                row += bytes(4)
        rows.append(bytes(row))
    return png(size, b"".join(rows))


def png(size, raw):
    def chunk(kind, data):
        return struct.pack(">I", len(data)) + kind + data + struct.pack(">I", zlib.crc32(kind + data))
    header = struct.pack(">IIBBBBB", size, size, 8, 6, 0, 0, 0)
    return b"\x89PNG\r\n\x1a\n" + chunk(b"IHDR", header) + chunk(b"IDAT", zlib.compress(raw, 9)) + chunk(b"IEND", b"")


def ico(pictures):
    entries, data = b"", b""
    offset = 6 + 16 * len(pictures)
    for size, picture in pictures:
        side = 0 if size >= 256 else size
        entries += struct.pack("<BBBBHHII", side, side, 0, 0, 1, 32, len(picture), offset)
        offset += len(picture)
        data += picture
    return struct.pack("<HHH", 0, 1, len(pictures)) + entries + data


def icns(pictures):
    body = b"".join(kind + struct.pack(">I", len(picture) + 8) + picture for kind, picture in pictures)
    return b"icns" + struct.pack(">I", len(body) + 8) + body


def main():
    root = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "packaging", "icons")
    pictures = {size: draw(size) for size in HICOLOR_SIZES}
    for size, picture in pictures.items():
        folder = os.path.join(root, "hicolor", f"{size}x{size}", "apps")
        os.makedirs(folder, exist_ok=True)
        with open(os.path.join(folder, "turnwise.png"), "wb") as file:
            file.write(picture)
    with open(os.path.join(root, "turnwise.ico"), "wb") as file:
        file.write(ico([(size, pictures[size]) for size in ICO_SIZES]))
    with open(os.path.join(root, "turnwise.icns"), "wb") as file:
        file.write(icns([(kind, pictures[size]) for kind, size in ICNS_TYPES]))
    return 0


if __name__ == "__main__":
    sys.exit(main())
