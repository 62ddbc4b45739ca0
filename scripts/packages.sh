# The system libraries the game's window, drawing and sound load at run time (sourced by the scripts).
GAME_PACKAGES=(
    libgl1 libglx-mesa0 libgl1-mesa-dri
    libx11-6 libx11-xcb1 libxrandr2 libxi6 libxcursor1 libxinerama1 libxext6
    "libasound2t64|libasound2"
)
# What compiling the game to one native program needs: a C compiler and linker with the C library's files.
BUILD_PACKAGES=(gcc libc6-dev)
# A virtual X display for machines without one: xvfb-run comes with xvfb and needs xauth for the display's key.
VIRTUAL_DISPLAY_PACKAGES=(xvfb xauth)
# What the tests need on top: a virtual X display to open real windows in, a window manager to minimise and
# restore them, tools to drive and read them (xclip reads the clipboard back), and a sound server with a silent
# sink, a recorder and SoX to hear what the game plays.
TEST_PACKAGES=("${VIRTUAL_DISPLAY_PACKAGES[@]}" openbox xdotool xclip imagemagick pulseaudio pulseaudio-utils sox)
