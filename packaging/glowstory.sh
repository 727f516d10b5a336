#!/bin/sh
# The launcher in the player's path: the game lives under /opt with its own runtime.
exec /opt/glowstory/GlowStory "$@"
